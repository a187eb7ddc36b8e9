using System;
using Skarrow.Game;

namespace Skarrow.Desktop;

/// <summary>The start-up trace of a tool run: from the process's start to the intro's first frame drawn with its layout.</summary>
internal sealed class StartupTrace(DateTime started) : ConsentServices
{
    private bool _said;

    public override void introDrawnFull()
    {
        if (_said)
            return;
        _said = true;
        Console.WriteLine("startup: the intro's first full frame " + (int)(DateTime.UtcNow - started).TotalMilliseconds + " ms after launch");
    }
}
