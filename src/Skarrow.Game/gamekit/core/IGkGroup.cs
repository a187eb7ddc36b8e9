using System.Collections.Generic;

namespace gamekit;

/// <summary>Anything with a member list (groups and states), so tree walks can reach members without knowing their type.</summary>
public interface IGkGroup
{
    IReadOnlyList<GkBasic?> memberList { get; }
}
