using Skarrow.Game;

namespace Skarrow.Desktop;

/// <summary><c>--record</c>: every valid finished run's recording is written to one file.</summary>
internal sealed class RecordToFile(string path) : NeutralServices
{
    /// <summary>A run could not be written (the game's exit status says so).</summary>
    public bool failed { get; private set; }

    public override void runSaved(string recording)
    {
        if (!Program.SaveRecording(path, recording))
            failed = true;
    }
}
