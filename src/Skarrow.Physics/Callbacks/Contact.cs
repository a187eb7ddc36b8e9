namespace Skarrow.Physics;

/// <summary>One contact point of a collision.</summary>
public sealed class Contact
{
    internal uint key;

    internal Contact()
    {
    }

    /// <summary>World position in pixels.</summary>
    public Vec2 position { get; internal set; }

    /// <summary>True on the step the point first appeared.</summary>
    public bool fresh { get; internal set; }
}
