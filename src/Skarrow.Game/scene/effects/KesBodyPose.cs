namespace kestrow;

/// <summary>
/// Where the attached pictures find the drawn poses: the installed game context's answer, which the
/// context puts here when it is installed or given a new one (start-up joins the host's interpolation);
/// until then a body is drawn where it is simulated.
/// </summary>
public static class KesBodyPose
{
    public static IKesBodyPoses current { get; internal set; } = IKesBodyPoses.Simulated;
}
