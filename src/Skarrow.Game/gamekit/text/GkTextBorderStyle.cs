namespace gamekit;

/// <summary>The edge drawn around a text's letters in its border colour.</summary>
public enum GkTextBorderStyle
{
    NONE,
    /// <summary>A copy of the letters behind them, moved by the shadow offset.</summary>
    SHADOW,
    /// <summary>Copies of the letters around them in eight directions.</summary>
    OUTLINE,
    /// <summary>Copies in the four diagonal directions only: cheaper, nearly as closed.</summary>
    OUTLINE_FAST,
}
