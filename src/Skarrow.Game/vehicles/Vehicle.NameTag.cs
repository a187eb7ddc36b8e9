using System;
using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

// The name tag over a driven vehicle: the name, and the driver's picture above it. Vehicles close
// together would lay their tags on one another in one unreadable clump, so the tags of a step are
// placed in the order the vehicles update and a tag that would cover one placed before it in that step
// rises above it: close tags stack.
public partial class Vehicle
{
    /// <summary>The room left between two stacked tags, world units.</summary>
    public const double NAME_TAG_GAP = 2;

    /// <summary>The tags placed in the current step: their state, their step and their spans.</summary>
    private static object? _nameTagScene;
    private static int _nameTagStep = int.MinValue;
    private static readonly List<(double left, double right, double top, double bottom)> _nameTags = new();

    /// <summary>The name of the tag, once the vehicle scene is built.</summary>
    public GkText? nameTagText => _multiplayerNameText as GkText;

    /// <summary>The driver's picture over the name.</summary>
    public GkSprite? nameTagPicture => _multiplayerPicture as GkSprite;

    /// <summary>Places the name and the picture over the vehicle, <paramref name="offset"/> above its position, stacked clear of the tags placed before.</summary>
    protected void placeNameTag(GkText text, GkSprite picture, double offset)
    {
        text.x = x - text.origin.x;
        text.y = y + offset - 0.25 * picture.origin.y;
        picture.x = x - picture.frameWidth / 2.0;
        picture.y = y + offset - picture.origin.y - 0.7 * picture.frameHeight * picture.scale.y;

        double textWidth = text.textField.textWidth * text.scale.x, textHeight = text.textField.textHeight * text.scale.y;
        double half = Math.Max(textWidth > 0 ? textWidth : text.width, picture.frameWidth * picture.scale.x) / 2;
        double top = picture.y, bottom = text.y + (textHeight > 0 ? textHeight : text.height);
        // A tag that would rise over more than a few others gives way for the step instead: a pile of
        // vehicles on top of one another shows a few names, not a tower reaching out of the view.
        double lift = nameTagLift(x - half, x + half, top, bottom, NAME_TAG_STACK * (bottom - top + NAME_TAG_GAP));
        bool shown = !double.IsNaN(lift);
        text.visible = picture.visible = shown;
        if (!shown)
            return;
        text.y += lift;
        picture.y += lift;
    }

    /// <summary>How many tags may stand above one another over vehicles close together.</summary>
    public const int NAME_TAG_STACK = 3;

    /// <summary>
    /// How far (0 or less) a tag of that span rises to clear the tags placed before it in this step; NaN when
    /// it would have to rise <paramref name="highest"/> or more, and it gives way.
    /// </summary>
    private static double nameTagLift(double left, double right, double top, double bottom, double highest)
    {
        object? scene = KesRegistry.mainCreateObjects;
        int step = Gk.input?.stepNumber ?? 0;
        if (!ReferenceEquals(scene, _nameTagScene) || step != _nameTagStep)
        {
            _nameTags.Clear();
            _nameTagScene = scene;
            _nameTagStep = step;
        }
        double lift = 0;
        bool moved = true;
        while (moved)
        {
            moved = false;
            foreach ((double l, double r, double t, double b) in _nameTags)
            {
                if (left < r && right > l && top + lift < b && bottom + lift > t)
                {
                    // Each rise puts the tag above one more of them, so this ends.
                    lift = t - NAME_TAG_GAP - bottom;
                    moved = true;
                }
            }
        }
        if (-lift >= highest)
            return double.NaN;
        _nameTags.Add((left, right, top + lift, bottom + lift));
        return lift;
    }
}
