using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// What the garage shows around the carousel: the vehicles' bounce, the swinging lamp, the name and category
// line, the powerups held and the cash, and a picture redrawn in a new paint job.
public sealed partial class GarageState
{
    /// <summary>The powerup icon groups by kind − 1.</summary>
    public static readonly string[] POWERUP_GROUPS =
    [
        "cashMagnet", "superTraction", "cashBoost", "superBrakes", "superSpin", "wheelieBoost", "turboStart", "superJump",
        "perfectLandingBoost", "superTurbo", "airJump", "airDrop",
    ];

    /// <summary>Opaque colour of a sprite's tint, for a colour tween that starts where the sprite stands.</summary>
    private static uint opaque(int rgb) => 0xFF000000u | (uint)(rgb & 0xFFFFFF);

    private void bounceStep()
    {
        if (_vehicleSelectDisplays == null || _bounce.Length < 16)
            return;
        for (int u = 0; u < 16; u++)
        {
            double a = _bounceVelocity[u];
            double lift = Math.Sin(_bounce[u]) * a;
            if (u < _vehicleSelectDisplays.Count)
                place(_vehicleSelectDisplays[u], lift);
            foreach (KesSprite part in _partsOf[u])
                place(part, lift);
            _bounce[u] -= _bounceSpeed;
            _bounceVelocity[u] = a > 0.01 ? a * 0.96 : 0;
        }
    }

    private void place(KesSprite sprite, double lift)
    {
        if (_restY.TryGetValue(sprite, out double rest))
            sprite.y = rest + lift;
    }

    /// <summary>Every vehicle jumps by a random amount from a random phase, or the selected one jumps from rest.</summary>
    public void bounceVehicles(bool all)
    {
        if (_vehicleSelectDisplays is not { Count: > 0 } || _bounce.Length < 16)
            return;
        double h = _vehicleSelectDisplays[0].height;
        if (all)
        {
            for (int u = 0; u < 16; u++)
            {
                _bounceVelocity[u] = h / Gk.random.integer(13, 20);
                _bounce[u] = Gk.random.number(0, _bounceSpeed * 360);
            }
        }
        else if (vehicleSelected is >= 1 and <= 16)
        {
            _bounceVelocity[vehicleSelected - 1] = h / 13;
            _bounce[vehicleSelected - 1] = 0;
        }
    }

    /// <summary>A push on the lamp, away in the way it swings already, then a few flickers.</summary>
    public void shakeLight()
    {
        if (_ui?.getObject("garageLight") is not KesPhysSprite light)
            return;
        Body? body = light.body;
        if (body != null)
        {
            double vx = body.velocity.x;
            double i = vx < 0 ? Gk.random.number(vx - 3000, vx - 1000)
                : vx > 0 ? Gk.random.number(vx + 1000, vx + 3000)
                : Gk.random.number(-3000, 3000);
            body.applyImpulse(new Vec2(i, 0));
        }
        int flickers = Gk.random.integer(1, 4);
        double delay = Gk.random.number(2, 6);
        for (int k = 0; k < flickers; k++)
        {
            double down = Gk.random.number(0.05, 0.4);
            GkTween.tween(light, "alpha", Gk.random.number(0, 0.4), down, new GkTweenOptions { startDelay = delay });
            GkTween.tween(light, "alpha", 1, Gk.random.number(0.01, 0.25), new GkTweenOptions { startDelay = delay + down });
            delay += Gk.random.number(0.01, 1);
        }
    }

    /// <summary>The name and category of the vehicle in the centre, its padlock lit; after a slide the line fades in again.</summary>
    public void changeVehicleDisplayName(GkTween? tween)
    {
        if (_ui == null)
            return;
        int v = getVehicleFromDragStep(0);
        _vehicleCurrentDisplayName = v;
        if (_ui.getObject("padlock" + v + "_") is KesSprite padlock && _ui.getObject("padlockPull" + v + "_") is KesSprite pull)
        {
            GkTween.color(padlock, 0.25, opaque(padlock.color), 0xFFFFFFFF);
            GkTween.color(pull, 0.25, opaque(pull.color), 0xFFFFFFFF);
        }
        var background = _ui.getObject("uiTextBackgroundVehicleName") as KesSprite;
        var name = _ui.getObject("uiTextVehicleName") as KesText;
        var category = _ui.getObject("uiTextVehicleCategory") as KesText;
        if (tween != null)
        {
            if (background != null) GkTween.tween(background, "alpha", 0.6, 0.25);
            if (name != null) GkTween.tween(name, "alpha", 1, 0.25);
            if (category != null) GkTween.tween(category, "alpha", 1, 0.25);
        }
        int c = categoryOf(v);
        (int back, int nameBorder, int categoryBorder) = CategoryColors[c];
        if (category != null)
        {
            category.text = KesAssets.getText("vehicles.categories." + CategoryKeys[c]);
            category.borderColor = categoryBorder;
            category.revive();
        }
        if (name != null)
        {
            name.text = KesAssets.getText("vehicles.vehicle" + v + ".name");
            name.borderColor = nameBorder;
            name.revive();
        }
        if (background != null)
            background.color = back;
    }

    /// <summary>Shows the icon group of every powerup kind held and the cash balance.</summary>
    public void updateUi()
    {
        if (_ui == null)
            return;
        for (int k = 1; k <= POWERUP_GROUPS.Length; k++)
        {
            bool held = Powerups.getTotal(k) >= 1;
            foreach (object o in _ui.getObjects(POWERUP_GROUPS[k - 1], true) ?? [])
            {
                if (o is not GkBasic group)
                    continue;
                if (held) group.revive();
                else group.kill();
            }
        }
        if (_cashText != null)
            _cashText.text = KesUtil.formatMoney(CurrencyCash.get());
    }

    /// <summary>The powerups overlay has closed: the picture shows the paint job chosen, the interface what was bought, the badge what is still new.</summary>
    public void powerupsClosed(int vehicle)
    {
        updateVehicleDisplay(vehicle);
        updateUi();
        setUpgradeCountDisplay(true);
    }

    /// <summary>A picture shows its saved paint job again (an overlay changed it), then the selected vehicle bounces.</summary>
    public void updateVehicleDisplay(int vehicle)
    {
        if (vehicle > 0 && _vehicleSelectDisplays != null && vehicle <= _vehicleSelectDisplays.Count)
            GarageVehiclePicture.setSprite(_vehicleSelectDisplays[vehicle - 1], vehicle);
        bounceVehicles(false);
        shakeLight();
    }
}
