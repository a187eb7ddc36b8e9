namespace Skarrow.Game;

/// <summary>Another platform's age-range question, carried for it and inert here: never available.</summary>
public sealed class AppleAgeRange
{
    public const int NotAvailable = -1;
    public const int Asking = -9;
    public const int Declined = -2;
    public const int Under13 = 0;

    public void start() { }

    public int poll() => NotAvailable;
}
