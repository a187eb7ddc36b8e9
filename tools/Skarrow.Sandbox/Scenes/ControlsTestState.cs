using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// The controls scene: a screen layout built by the scene builder from its shipped scene file, with three buttons
/// labelled in Latin, Cyrillic and Japanese letters, a text block whose middle words are coloured, and a mouse
/// hovering over the second button while a finger holds the third one down. The finger and the mouse are
/// scripted, so every run shows the same picture.
/// </summary>
internal sealed class ControlsTestState : KesState, IKesButtonHandlers
{
    // Written by the asset tool, like every scene of the game.
    private const string SceneFile = "ui/global/controlsTest.oel";

    public KesButtonHandlers buttonHandlers { get; } = new KesButtonHandlers().add("buttonPlay", static _ => { });

    private KesCreateObjects? _scene;
    private IKesControlsInput? _input;

    /// <summary>A mouse resting at one point, its button up, and nothing typed.</summary>
    private sealed class RestingMouse(double x, double y) : IKesControlsInput
    {
        public bool hovering => true;
        public (double x, double y) hoverPosition => (x, y);
        public bool mouseHeld => false;
        public string takeTypedText() => "";
        public bool escapePressedThisFrame => false;
    }

    public override void create()
    {
        base.create();
        if (KesAssets.assetScale == 0)
            KesAssets.assetScale = 2;
        KesRegistry.cameraZoom = Gk.height / 400.0;
        _scene = new KesCreateObjects(this, SceneFile, loaded, mainCreateObjects: true);
    }

    private void loaded(KesCreateObjects? scene)
    {
        if (scene == null)
            throw new InvalidOperationException("the controls scene could not be built; the log says why");
        var note = (KesText)scene.getObject("note")!;
        note.setTextAndInjectColor("Win [three races in a row] to open the next tier, then spend the prize in the garage.",
            "[", "]", 0xFEC400, 0x1B2A4A);

        // A mouse rests over the Cyrillic button; a finger holds the Japanese one down.
        var garage = (KesButton)scene.getObject("garage")!;
        var shop = (KesButton)scene.getObject("shop")!;
        (double gx, double gy) = (garage.x + garage.width / 2, garage.y + garage.height / 2);
        _input = GameContext.Current.ControlsInput;
        GameContext.Current.ControlsInput = new RestingMouse(gx, gy);
        Gk.input.touchBegin(1, shop.x + shop.width / 2, shop.y + shop.height / 2);
    }

    public override void destroy()
    {
        if (_input != null)
            GameContext.Current.ControlsInput = _input;
        _scene?.destroy();
        _scene = null;
        base.destroy();
    }
}
