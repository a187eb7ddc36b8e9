using Skarrow.Game;

namespace Skarrow.Desktop;

/// <summary><c>--record</c>: every valid finished run's recording is written to one file.</summary>
internal sealed class RecordToFile(string path) : NeutralServices
{
    public override void runSaved(string recording) => Program.SaveRecording(path, recording);
}
