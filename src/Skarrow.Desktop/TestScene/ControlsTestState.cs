using System;
using System.Linq;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Desktop.TestScene;

/// <summary>
/// The controls scene: a screen layout built by the scene builder from a scene file of its own, with three buttons
/// labelled in Latin, Cyrillic and Japanese letters, a text block whose middle words are coloured, and a mouse
/// hovering over the second button while a finger holds the third one down. The finger and the mouse are
/// scripted, so every run shows the same picture.
/// </summary>
internal sealed class ControlsTestState : KesState, IKesButtonHandlers
{
    private const string SceneFile = "controlsTestScene.oel";

    // Buttons at the design size of the scene: the picture's frames are 240 x 88 pixels, drawn at half size.
    private const string Scene =
        "<level layers=\"backdrop layer main 0:0,ui layer main 0:0\"><width>1280</width><height>720</height>" +
        "<cameras><camera name=\"main\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/></cameras>" +
        "<backdrop><sky className=\"KesSprite\" x=\"640\" y=\"360\" width=\"1280\" height=\"720\" gfx=\"uiBackground.png\" gfxWidth=\"2\" gfxHeight=\"128\"/></backdrop>" +
        "<ui>" +
        "<play className=\"KesButton\" name=\"play\" x=\"280\" y=\"250\" width=\"360\" height=\"132\" gfx=\"ui/uiButtonGreen.png\" gfxWidth=\"120\" gfxHeight=\"44\"" +
        " label=\":Play\" labelLineHeight=\"0.42\" labelColor=\"0xFFFFFF\" labelBorderType=\"OUTLINE\" labelBorderColor=\"0x1B2A4A\" onUp=\"buttonPlay\" onUpParams=\"\"/>" +
        "<garage className=\"KesButton\" name=\"garage\" x=\"640\" y=\"250\" width=\"360\" height=\"132\" gfx=\"ui/uiButtonYellow.png\" gfxWidth=\"120\" gfxHeight=\"44\"" +
        " label=\":Гараж\" labelLineHeight=\"0.42\" labelColor=\"0xFFFFFF\" labelBorderType=\"OUTLINE\" labelBorderColor=\"0x1B2A4A\" onUp=\"buttonPlay\" onUpParams=\"\"/>" +
        "<shop className=\"KesButton\" name=\"shop\" x=\"1000\" y=\"250\" width=\"300\" height=\"110\" gfx=\"ui/uiButtonRed.png\" gfxWidth=\"120\" gfxHeight=\"44\"" +
        " stateTweenZoom=\"1.15\" label=\":ショップ\" labelFont=\"ja\" labelLineHeight=\"0.42\" labelColor=\"0xFFFFFF\" labelBorderType=\"OUTLINE\" labelBorderColor=\"0x1B2A4A\"" +
        " onDown=\"buttonPlay\" onDownParams=\"\"/>" +
        "<note className=\"KesText\" name=\"note\" x=\"640\" y=\"520\" width=\"1000\" height=\"200\" text=\":-\" textLineHeight=\"0.22\" textColor=\"0xFFFFFF\"" +
        " textAlign=\"center\" wordWrap=\"true\" textBorderType=\"OUTLINE\" textBorderColor=\"0x1B2A4A\"/>" +
        "</ui></level>";

    public KesButtonHandlers buttonHandlers { get; } = new KesButtonHandlers().add("buttonPlay", static _ => { });

    private KesCreateObjects? _scene;

    public override void create()
    {
        base.create();
        if (KesAssets.assetScale == 0)
            KesAssets.assetScale = 2;
        KesRegistry.cameraZoom = Gk.height / 400.0;
        Func<string, string?> shipped = KesAssets.textAssetSource;
        KesAssets.textAssetSource = id => id == SceneFile ? Scene : shipped(id);
        try
        {
            _scene = new KesCreateObjects(this, SceneFile, loaded);
        }
        finally
        {
            KesAssets.textAssetSource = shipped;
        }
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
        KesControlsInput.hovering = static () => true;
        KesControlsInput.hoverPosition = () => (gx, gy);
        Gk.input.touchBegin(1, shop.x + shop.width / 2, shop.y + shop.height / 2);
    }

    public override void destroy()
    {
        KesControlsInput.reset();
        _scene?.destroy();
        _scene = null;
        base.destroy();
    }
}
