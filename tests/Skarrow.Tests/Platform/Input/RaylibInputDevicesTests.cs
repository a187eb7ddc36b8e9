/*
 * Checks the raylib-backed input with no window open: a poll must give a neutral frame, and the
 * native symbol lookup must find a GLFW function but return nothing for bytes that are no complete
 * ELF file.
 */
using System.Collections.Generic;
using Skarrow.Platform.Input;
using Xunit;

namespace Skarrow.Tests.Platform.Input;

public class RaylibInputDevicesTests
{
    [Fact]
    public void WithoutAWindowAPollGivesANeutralFrame()
    {
        var frame = new RaylibInputDevices().Poll();

        Assert.Equal(1, frame.Number);
        Assert.False(frame.IsKeyHeld(Key.Space));
        Assert.False(frame.MouseHeld);
        Assert.False(frame.AnyGamepadConnected);
        Assert.Equal("", frame.TypedText);
    }

    [Fact]
    public void TheMouseButtonHookIsFoundInTheShippedRaylib()
    {
        // The click latch depends on this private function; a raylib update that strips it must fail here.
        var symbols = NativeSymbols.Resolve("glfwSetMouseButtonCallback");

        Assert.NotNull(symbols);
        Assert.NotEqual(0, symbols["glfwSetMouseButtonCallback"]);
    }

    [Fact]
    public void AFileThatIsNotElfHasNoSymbols()
    {
        var wanted = new HashSet<string> { "InitWindow" };
        Assert.Empty(NativeSymbols.ReadFunctionSymbols(new byte[100], wanted));
        // Here the ELF magic is right but nothing follows it, so the reader must give up without
        // reading header fields past the end.
        Assert.Empty(NativeSymbols.ReadFunctionSymbols("\u007fELF"u8.ToArray(), wanted));
    }
}
