namespace kestrow;

/// <summary>Where time texts find their unit words ("s", "min"): the localised text by dotted key.</summary>
public interface IKesUnitWords
{
    string unitWord(string key);

    /// <summary>Before the language file is joined: every unit word is "".</summary>
    public static readonly IKesUnitWords None = new NoWords();

    private sealed class NoWords : IKesUnitWords
    {
        public string unitWord(string key) => "";
    }
}
