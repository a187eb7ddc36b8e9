namespace Skarrow.Assets.save;

/// <summary>One value of the save defaults: its dotted key ("player.multiplayer.xp") and its text.</summary>
public readonly record struct SaveKey(string key, string value)
{
    public string section => key[..key.IndexOf('.')];
}
