/*
 * Checks how the static access points get their platform services: each fails by name when nothing
 * is installed, and gives the installed object afterwards. The services are process-wide, so both
 * tests end by installing the headless set again, without which later tests of the collection
 * would find none or the wrong one.
 */
using System;
using Skarrow.Game;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.display;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.startup;

using Assets = vuz.Assets;

[Collection(DisplayStatics.Name)]
public sealed class GameServicesTests
{
    /// <summary>
    /// Pairs the service an error must name with a use that needs it. Some uses are indirect:
    /// creating a BitmapData has to report Gpu.Device, the service that is missing, and not the
    /// class that was called.
    /// </summary>
    public static TheoryData<string, Action> Fronts => new()
    {
        { "Assets.store", () => _ = Assets.store },
        { "Assets.store", () => Assets.getText("config/game") },
        { "Gpu.Device", () => _ = Gpu.Device },
        { "Gpu.Device", () => new BitmapData(4, 4) },
        { "BitmapData.imageDecoder", () => BitmapData.loadFromBytes(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0 }) },
        { "SoundMixer.current", () => _ = SoundMixer.current },
        { "DeviceHost.current", () => _ = Capabilities.screenResolutionX },
        { "Sound.clipLoader", () => new Sound().load(new URLRequest("sounds/click")) },
        { "Compiler.resources", () => Compiler.resources.text("buildNumber") },
        { "KesObjectFactory.standard", () => _ = kestrow.KesCreateObjects.factory },
        { "ScreenClasses.standard", () => _ = ScreenClasses.current },
    };

    [Theory]
    [MemberData(nameof(Fronts))]
    public void A_service_used_before_the_install_fails_and_names_itself(string service, Action use)
    {
        GameServices.Remove();
        try
        {
            var error = Assert.Throws<ServicesNotInstalledException>(use);
            Assert.Equal(service, error.Service);
            Assert.Equal($"{service} used before the game's services were installed", error.Message);
        }
        finally
        {
            HeadlessServices.Install();
        }
    }

    [Fact]
    public void The_installed_set_is_what_the_fronts_give_and_a_test_swap_goes_back_to_it()
    {
        // The set is created apart from its installation, so the test holds the very objects to
        // compare with.
        PlatformServices platform = HeadlessServices.Create();
        GameServices.Install(platform);
        try
        {
            Assert.Same(platform.gpuDevice, Gpu.Device);
            Assert.Same(platform.assets, Assets.store);
            Assert.Same(platform.mixer, SoundMixer.current);
            Assert.Same(platform.deviceHost, DeviceHost.current);
            Assert.Same(platform.imageDecoder, BitmapData.imageDecoder);
            Assert.Same(Assets.ForRenderer, Gpu.AssetLoader);

            var other = new NullGpuDevice();
            Gpu.UseDevice(other);
            Assert.Same(other, Gpu.Device);
            // Shutdown drops only the swapped device; the installed one shows again without
            // another install.
            Gpu.Shutdown();
            Assert.Same(platform.gpuDevice, Gpu.Device);
        }
        finally
        {
            HeadlessServices.Install();
        }
    }
}
