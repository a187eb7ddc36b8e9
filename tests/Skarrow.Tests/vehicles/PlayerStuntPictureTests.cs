using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Assets.language;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using Skarrow.Tests.tools;
using vuz;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// Stunt texts over the test ground in the in-race layout, drawn by the host on the GL device at
/// 1280x720 in English, Russian and Japanese ("skarrow-stunts-&lt;code&gt;-1280x720.png"), the English
/// one with a live event's "+time" rising from a box, written to the temporary folder.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class PlayerStuntPictureTests
{
    private const int Width = 1280, Height = 720;
    private readonly XvfbFixture _gl;

    public PlayerStuntPictureTests(XvfbFixture gl) => _gl = gl;

    public const string Layout = "ui/global/stuntPictureUi.oel";

    /// <summary>
    /// The in-race layout's screen rectangle and stunt texts, as the game's layout has them, drawn through
    /// the interface camera that a race level makes for it.
    /// </summary>
    private static string layout()
    {
        string shipped = ShippedAssets.text(RaceScenes.IN_GAME);
        var parts = System.Text.RegularExpressions.Regex.Matches(shipped,
            "<KesParentRectangle [^>]*/>|<KesText [^>]*name=\"uiDisplayStunt\"[^>]*/>");
        string camera = System.Text.RegularExpressions.Regex.Match(ShippedAssets.text(RaceScenes.levelFile(RaceScenes.TEST_LEVEL)),
            "<camera [^>]*\"" + RaceScenes.UI_CAMERA + "\"[^>]*/>").Value;
        Assert.NotEmpty(camera);
        return "<level layers=\"ui layer uiCamera 0:0\"><width>800</width><height>400</height><cameras>" + camera
            + "</cameras><ui>" + string.Concat(parts.Select(m => m.Value)) + "</ui></level>";
    }

    private byte[] picture(string code, System.Action<PlayerDrive> drive) => GlRenderer.WithDevice(_gl, device =>
    {
        using var d = new PlayerDrive(layoutFile: Layout, assets: a => a[Layout] = layout(), beforeStart: h =>
        {
            h.kes.deviceTag = code;
            h.kes.save.assets[LanguageFile.path(code)] = LanguageFile.text(code);
            vuz.Assets.UseStore(null);
            Dictionary<string, string> saved = h.kes.save.assets;
            GameContext.Current.TextAssets = new TextLookup(id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
            Gpu.UseDevice(device);
        });
        drive(d);
        return HostPictures.draw(device, d.h.host, Width, Height);
    });

    private static void stunts(PlayerDrive d)
    {
        d.hold(Key.Up);
        d.step(60);
        Player p = d.player;
        p.stuntBackFlip();
        p.stuntBackFlip();
        // The second stunt of the sequence: the step shows the combo.
        p.stuntRoofTouch();
        d.step(12);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("ja")]
    public void Stunt_texts_are_drawn_in_the_languages_script(string code)
    {
        var shown = new List<string>();
        byte[] rgba = picture(code, d =>
        {
            if (code == "en")
            {
                Fakes.on.LiveEventType = static () => 1 + 3;
                Fakes.on.LiveEventItemValue = static () => 1500;
            }
            stunts(d);
            if (code == "en")
            {
                // A counted object taken just ahead of the vehicle.
                d.player.displayEventObjectInteraction(new GkObject(d.player.x + 150, d.player.y - 60, 40, 40));
                d.step(30);
                Fakes.reset();
            }
            shown.AddRange(d.player.displayStuntObjects!.Where(t => t.alive).Select(t => t.text));
        });
        HostPictures.save($"skarrow-stunts-{code}-{Width}x{Height}.png", rgba, Width, Height);
        string backFlip = LanguageTexts.rows().Single(r => r.key == "stunts.backFlip").texts[System.Array.IndexOf(LanguageTexts.CODES, code)];
        Assert.Contains(backFlip + " x2", shown);
        if (code == "en")
            Assert.Contains("+1.500s", shown);
    }
}
