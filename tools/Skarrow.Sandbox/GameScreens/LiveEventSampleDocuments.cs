// One copy of the sample live event, compiled into the sandbox (its live-event screens) and into the local
// game server (the event it serves with --sample-event); it names nothing of either.
namespace Skarrow.Sandbox.GameScreens;

/// <summary>The sample live event's texts, documents and field of participants.</summary>
internal static class LiveEventSampleDocuments
{
    public const string Name = "Dusk Dash";
    public const string Info = "Race the dusk track as often as you like until the event ends. The [fastest three] make the podium.";
    public const string Rules = "Every finish counts; only your best time is kept. The winner opens a prize chest.";

    /// <summary>The level the event races.</summary>
    public const int Level = 3;

    public const string BackgroundName = "background1";
    public const string ButtonName = "button1";

    /// <summary>The event's background: a dusk sky, the cash and the player's XP level, points and bar in the top right corner.</summary>
    public const string Background = """
        <level>
          <width>800</width><height>400</height>
          <eventBackground>
            <KesParentRectangle className="KesParentRectangle" name="screen" x="0" y="0" width="800" height="400" scaleToWidth="true" scaleToHeight="true"/>
            <KesGradientBackdrop className="KesGradientBackdrop" name="sky" backdropColors="0x1B2440,0x3A4F7A,0x8FA6C8,0xC9B9A8"
              lightningColors="0x8C9BD0,0xB8C8F0,0xE8F0FF,0xFFF4E0" offsets="0,130,260,400" scrollFactors="1,1,1,1" scaleToHeight="true" lightningChance="0"/>
            <KesSprite className="KesSprite" name="uiCashBackground" gfx="ui/uiLobbyCash.png" x="690" y="36" width="130" height="30"
              parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesSprite className="KesSprite" name="uiCashEmitterTarget" gfx="gfx:uiIcons" frame="0" gfxWidth="48" gfxHeight="48"
              x="638" y="36" width="28" height="28" parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesText className="KesText" name="uiCashText" x="702" y="37" width="100" height="24" text=":0" textAlign="left" textLineHeight="0.8"
              textColor="16695296" textBorderType="OUTLINE" textBorderColor="1780298" parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesSprite className="KesSprite" name="uiXPTrough" gfx="ui/uiLobbyXPTrough.png" x="696" y="74" width="110" height="22"
              parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesSprite className="KesSprite" name="uiXPBar" gfx="ui/uiLobbyXPFill.png" x="696" y="74" width="110" height="22"
              parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesText className="KesText" name="uiXPProgressText" x="706" y="75" width="100" height="18" text=":" textLineHeight="0.7"
              textColor="16777215" textBorderType="OUTLINE" textBorderColor="1780298" parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesSprite className="KesSprite" name="uiXPBadge" gfx="gfx:uiIcons" frame="2" gfxWidth="48" gfxHeight="48"
              x="632" y="74" width="34" height="34" parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesText className="KesText" name="uiXPText" x="632" y="76" width="34" height="22" text=":1" textLineHeight="0.7"
              textColor="16777215" textBorderType="OUTLINE" textBorderColor="1780298" parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
          </eventBackground>
        </level>
        """;

    /// <summary>
    /// The arena map's event button in the bottom right corner, with the event's two texts over it, bound to
    /// the map's own handler (a server's scene may name no other).
    /// </summary>
    public const string Button = """
        <level layers="eventButton layer uiCamera 0:0">
          <width>800</width><height>400</height>
          <eventButton>
            <KesParentRectangle className="KesParentRectangle" name="screen" x="0" y="0" width="800" height="400" scaleToWidth="true" scaleToHeight="true"/>
            <KesButton className="KesButton" name="uiEventButton" gfx="ui/uiButtonGreen.png" gfxWidth="120" gfxHeight="44" x="680" y="360" width="120" height="50"
              label=":" labelBorderType="NONE" labelColor="1780298" labelLineHeight="0.27" parentRectangle="screen" maintainAspectRatio="height"
              onUp="buttonEventSelected" onUpParams=""/>
            <KesText className="KesText" name="uiEventName" x="680" y="354" width="150" height="30" text=":" textAlign="center" textLineHeight="0.36"
              textColor="16777215" textBorderType="OUTLINE" textBorderColor="1780298" parentRectangle="screen" maintainAspectRatio="height"/>
            <KesText className="KesText" name="uiEventText" x="680" y="376" width="150" height="12" text=":" textAlign="center" textLineHeight="0.9"
              textColor="16696320" textBorderType="OUTLINE" textBorderColor="1780298" parentRectangle="screen" maintainAspectRatio="height"/>
          </eventButton>
        </level>
        """;

    /// <summary>The field: name, country, language, vehicle, paint job and best time in ms (999999: none yet).</summary>
    public static readonly (string name, string country, string language, int vehicle, int paintJob, int time)[] Field =
    {
        ("Bea", "it", "it", 4, 1, 41250), ("Cem", "tr", "tr", 9, 2, 39874), ("Dana", "de", "de", 12, 3, 44002),
        ("Eli", "fr", "fr", 2, 1, 47318), ("Fumi", "jp", "ja", 7, 2, 999999),
    };
}
