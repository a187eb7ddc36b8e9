namespace kestrow;

/// <summary>The unit words of time texts from the language in use ("" until one is loaded).</summary>
public sealed class LanguageUnitWords : IKesUnitWords
{
    public string unitWord(string key) => KesAssets.getText(key);
}
