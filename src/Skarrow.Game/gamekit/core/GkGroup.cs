namespace gamekit;

/// <summary>A group of members of any kind.</summary>
public class GkGroup : GkTypedGroup<GkBasic>
{
    public GkGroup(int maxSize = 0) : base(maxSize)
    {
    }
}
