using System.Numerics;
using Skarrow.Platform.Input;

namespace Skarrow.Game;

/// <summary>One finger as the input adapter hands it on: the device's id, the position in screen pixels (origin at the bottom left) and the phase.</summary>
public readonly record struct TouchState(int id, Vector2 position, TouchPhase phase);
