/*
 * Checks when the shared profanity list is read, by counting calls to a replaced word-list source
 * and collecting the logged errors. Source, logger and loaded list are static, so the test puts
 * neutral values back at the end.
 */
using System.Collections.Generic;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework.names;

/// <summary>The filter's one shared list: read once, through the word-list source.</summary>
public class ProfanityFilterLoadingTests
{
    [Fact]
    public void ListIsReadOnceAndAMissingListMakesNoNameProfane()
    {
        var errors = new List<string>();
        int reads = 0;
        ProfanityFilter.logError = errors.Add;
        try
        {
            // A null list is remembered as well: two checks cause one read and one logged error.
            ProfanityFilter.wordListSource = () => { reads++; return null; };
            ProfanityFilter.unload();
            Assert.False(ProfanityFilter.isProfane("darn"));
            Assert.False(KesUtil.profanityCheck("butt"));
            Assert.Equal(new[] { "ProfanityFilter: data/profanity is missing" }, errors);
            Assert.Equal(1, reads);

            ProfanityFilter.wordListSource = () => { reads++; return NameFilterFixture.LIST; };
            // Drops the loaded result; without this the new source would not be asked.
            ProfanityFilter.unload();
            Assert.False(ProfanityFilter.isProfane(""));
            Assert.False(ProfanityFilter.isProfane(null));
            Assert.Equal(1, reads); // an empty name never loads the list
            Assert.True(KesUtil.profanityCheck("MrButt"));
            Assert.True(ProfanityFilter.isProfane("d4rn"));
            Assert.False(ProfanityFilter.isProfane("Zippy42"));
            Assert.Equal(2, reads);
            Assert.Single(errors);
        }
        finally
        {
            // Runs even after a failed assertion, so later tests do not inherit this list or
            // logger.
            ProfanityFilter.logError = message => System.Console.Error.WriteLine(message);
            ProfanityFilter.wordListSource = () => null;
            ProfanityFilter.unload();
        }
    }
}
