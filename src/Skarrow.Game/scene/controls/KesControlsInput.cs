namespace kestrow;

/// <summary>
/// Where the controls find the host's input: the installed game context's answer, which the context
/// puts here when it is installed or given a new one (start-up joins the host's input dispatch); until
/// then no mouse hovers and nothing is typed.
/// </summary>
public static class KesControlsInput
{
    public static IKesControlsInput current { get; internal set; } = IKesControlsInput.None;
}
