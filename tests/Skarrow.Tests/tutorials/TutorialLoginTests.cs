/*
 * Opens the sign-in hint over a garage, presses one of its two buttons and steps on to see that
 * the hint closes first and its callback delivers the stored answer shortly after.
 */
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.garage;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>The sign-in hint, opened over the garage by name as a layout button would: its answer and when it arrives.</summary>
[Collection(GamekitCollection.Name)]
public sealed class TutorialLoginTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSignInHintHandsItsAnswerBackAHundredthOfASecondAfterItHasGone(bool signIn)
    {
        using var r = new GarageRig(() => KesSharedObject.setData(UpgradePurchase.CASH_UPGRADES_KEY, 1), menuTutorials: true);
        var answers = new List<bool>();
        // Starts on the opposite answer, so in the closing case the check for false below proves
        // that opening the hint clears what was left there.
        TutorialLogin.result = !signIn;
        TutorialLogin.callback = () => answers.Add(TutorialLogin.result);
        r.garage.buttonOpenSubState(null, "TutorialLogin");
        r.step(10);
        var hint = Assert.IsType<TutorialLogin>(r.garage.subState);
        Assert.False(TutorialLogin.result);

        if (signIn)
            hint.buttonLogin(null);
        else
            hint.buttonClose(null);
        r.step();
        Assert.Null(r.garage.subState);
        Assert.Empty(answers);
        // Two more steps cover the hundredth of a second; the callback has then run once and been
        // cleared.
        r.step(2);
        Assert.Equal([signIn], answers);
        Assert.Null(TutorialLogin.callback);
    }
}
