namespace kestrow;

/// <summary>
/// Where the buttons find the screens' navigation: the installed game context's answer, which the
/// context puts here when it is installed or given a new one (start-up joins the screen base's); until
/// then no button is ever selected.
/// </summary>
public static class KesNavigation
{
    public static IKesNavigation current { get; internal set; } = IKesNavigation.None;
}
