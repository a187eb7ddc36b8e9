namespace vuz;

/// <summary>An empty sprite kind, kept for game classes that derive from it.</summary>
public class MovieClipBase : Sprite
{
}
