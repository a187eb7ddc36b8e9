using kestrow;

namespace Skarrow.Game;

/// <summary>Layouts keep clear of the bands of a screen taller than 4:3 and of the device's notches.</summary>
public sealed class HostScreenArea : IKesScreenArea
{
    public double uiPadding(double cameraWidth, double cameraHeight) => SafeArea.UiPadding(cameraWidth, cameraHeight);

    public (double x, double y) safeAreaInsets()
    {
        SafeArea.GetInsets(out double horizontal, out double vertical);
        return (horizontal, vertical);
    }
}
