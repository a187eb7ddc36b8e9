using kestrow;

namespace Skarrow.Game;

/// <summary>What the screen bases ask of the subsystems built on them: the achievements and their popup, and the memory collection.</summary>
public interface IScreenServices
{
    /// <summary>A screen's layout has loaded: the achievements take note of the screen.</summary>
    void achievementsInit();

    /// <summary>The achievements popup scene has loaded over the screen; its objects stay hidden until the achievements have something to show.</summary>
    void achievementsInitPopup(KesCreateObjects popup);

    /// <summary>The screen ends: the achievements forget the popup's objects.</summary>
    void achievementsReset();

    /// <summary>One logic step of the achievements' rolling check (the argument selects which).</summary>
    void achievementsUpdate(int which);

    /// <summary>A full collection of unreferenced memory, asked for while the screen is covered by the black sheet.</summary>
    void collectMemory();
}
