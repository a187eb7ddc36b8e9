using System;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skarrow.Tests.fuzz;

/// <summary>
/// Runs a reader over many generated inputs from one seed. The normal test run tries a few hundred;
/// SKARROW_FUZZ_COUNT=200000 (and SKARROW_FUZZ_SEED for another series) runs a long session, e.g.
/// <c>SKARROW_FUZZ_COUNT=200000 dotnet test tests/Skarrow.Tests -c Release --filter FullyQualifiedName~fuzz</c>.
/// A failing input is shown with its number, so the same seed and count repeat it.
/// </summary>
internal static class FuzzRun
{
    public const string CountVariable = "SKARROW_FUZZ_COUNT";
    public const string SeedVariable = "SKARROW_FUZZ_SEED";
    public const int DefaultSeed = 22;

    /// <summary>An input slower than this counts as a hang in a long session (normal runs only report the slowest).</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(1);

    private static int? setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : null;

    /// <summary>
    /// Feeds <paramref name="normalCount"/> inputs (or the count setting's) from <paramref name="make"/>
    /// to <paramref name="check"/>, which throws on a fault. Any fault names the input.
    /// </summary>
    public static void run(ITestOutputHelper output, string target, int normalCount, Func<Random, string> make, Action<string> check) =>
        run(output, target, normalCount, make, check, HangLimit);

    /// <summary>The same with a hang limit of the target's own (a whole race takes seconds where a reader takes milliseconds).</summary>
    public static void run(ITestOutputHelper output, string target, int normalCount, Func<Random, string> make, Action<string> check,
        TimeSpan hangLimit)
    {
        int? longCount = setting(CountVariable);
        int count = longCount ?? normalCount;
        int seed = setting(SeedVariable) ?? DefaultSeed;
        var random = new Random(seed);
        var clock = new Stopwatch();
        TimeSpan slowest = TimeSpan.Zero;
        for (int n = 0; n < count; n++)
        {
            string input = make(random);
            clock.Restart();
            try
            {
                check(input);
            }
            catch (Exception e) when (e is not XunitException)
            {
                throw new XunitException($"{target} input {n} of seed {seed} threw {e.GetType().Name}: {e.Message}\ninput: {shown(input)}\n{e.StackTrace}");
            }
            catch (XunitException e)
            {
                throw new XunitException($"{target} input {n} of seed {seed}: {e.Message}\ninput: {shown(input)}");
            }
            TimeSpan took = clock.Elapsed;
            if (took > slowest) slowest = took;
            if (longCount != null && took > hangLimit)
                throw new XunitException($"{target} input {n} of seed {seed} took {took.TotalSeconds:0.00} s\ninput: {shown(input)}");
        }
        output.WriteLine($"{target}: {count} inputs from seed {seed}, slowest {slowest.TotalMilliseconds:0.0} ms");
    }

    /// <summary>The input with its unprintable characters escaped, cut to a readable length.</summary>
    private static string shown(string input)
    {
        var text = new StringBuilder();
        foreach (char c in input.Length > 2000 ? input[..2000] : input)
        {
            if (c < ' ' || c > '~') text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else text.Append(c);
        }
        return input.Length > 2000 ? text + "... (" + input.Length + " characters)" : text.ToString();
    }
}
