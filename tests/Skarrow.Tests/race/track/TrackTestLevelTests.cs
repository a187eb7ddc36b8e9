/*
 * Builds the shipped track test level in a scene rig and checks what came out of it. The save
 * store is opened and the log capture started before the build, so the player's stats can be read
 * and complaints during the build are caught. The finished level is then searched for its kinds of
 * track object, and the slider's and bridge's derived values are compared with the level's
 * constants.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.scene;
using Skarrow.Tests.vehicles;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>The shipped track test level builds every track object, its bridge included, without a complaint.</summary>
[Collection(GamekitCollection.Name)]
public sealed class TrackTestLevelTests
{
    [Fact]
    public void TheTrackTestLevelHoldsEveryTrackObjectAndBuildsCleanly()
    {
        // The player's slot reads the save; an empty one would use up the once-only warnings of its stats.
        using var store = new SaveStoreHarness();
        store.open();
        using var log = LogCapture.Start();
        using var rig = new SceneRig(new TestRaceState());
        // Texts placed in the rig come first, the shipped ones after them.
        GameContext.Current.TextAssets = new TextLookup(id => rig.assets.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
        try
        {
            rig.build(RaceScenes.levelFile(TrackTestScene.LEVEL));
            KesCreateObjects level = Assert.IsType<KesCreateObjects>(Assert.Single(rig.completed));
            var objects = level.objects!;
            foreach (Type kind in new[]
                     {
                         typeof(Cash), typeof(Checkpoint), typeof(SpeedBoost), typeof(Spring), typeof(GravitySwitcher),
                         typeof(TrackDynamicSprite), typeof(TrackDynamicVectorSprite), typeof(ComplexObject), typeof(SoundSource),
                         typeof(AutoplayActionActivator),
                     })
                Assert.Contains(objects, o => kind.IsInstanceOfType(o));
            Assert.Equal(3, objects.OfType<Checkpoint>().Count());
            Assert.Equal(2, objects.OfType<SpeedBoost>().Count());
            // Order matters here: the first switcher in the object list does not restore gravity,
            // the second does.
            Assert.Equal(new[] { false, true }, objects.OfType<GravitySwitcher>().Select(g => g.restores));

            var slider = (TrackDynamicSprite)level.getObject("slider")!;
            // Travel over speed gives seconds, and 60 frames make a second: a travel of 300 at
            // speed 100 would reverse at frame 180.
            Assert.Equal(TrackTestScene.SLIDER_TRAVEL * 60 / TrackTestScene.SLIDER_SPEED, slider.platform.positionX.reverseFrame);
            Assert.Equal(60, slider.platform.positionX.endDelay);

            var bridge = (ComplexObject)level.getObject(TrackTestScene.BRIDGE)!;
            KesCreateObjects planks = Assert.IsType<KesCreateObjects>(bridge.complexObject);
            // One joint more than there are planks, as in a chain held at both ends: three planks
            // would need two joints between them and one at each end.
            Assert.Equal((int)TrackTestScene.BRIDGE_PLANKS + 1, planks.joints!.Count);
            // Zero means that no build is still pending, the bridge's nested scene included.
            Assert.Equal(0, KesRegistry.loading);
            Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        }
        finally
        {
            // As the race screen ends: the objects go, and the pads' shared state with them.
            rig.state.destroy();
            // The registry is static, so a player left in it would still be there for the next
            // test.
            KesRegistry.player = null;
        }
    }
}
