using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// A player's name on one line of its box, drawn at the layout's size unless it is wider than the box, when
/// it is drawn just small enough to show whole: twelve wide letters (all a name may hold) must not be cut.
/// </summary>
public sealed class NameFit
{
    private readonly KesText _field;
    private readonly double _size, _y;
    private string? _fittedText, _fittedFont;
    private double _fittedWidth;

    /// <summary>Takes the field's size and place as the layout gave them: every name that fits is drawn so.</summary>
    public NameFit(KesText field)
    {
        _field = field;
        _size = field.size;
        _y = field.y;
    }

    /// <summary>Fits the field's current text, font and width; nothing to do when none of them changed since the last fit.</summary>
    public void fit()
    {
        _field.doSetText();
        if (_field.text == _fittedText && _field.font == _fittedFont && _field.width == _fittedWidth)
            return;
        _fittedText = _field.text;
        _fittedFont = _field.font;
        _fittedWidth = _field.width;
        _field.size = _size;
        double tall = _field.textField.textHeight;
        double room = _field.width - 2 * TextField.GUTTER;
        // Letters advance by whole units, so a smaller size is not exactly proportionally narrower: a few tries.
        for (int i = 0; i < 4 && room > 0; i++)
        {
            double wide = _field.textField.textWidth;
            if (wide <= room)
                break;
            _field.size = _field.size * room / wide * 0.98;
        }
        // The letters stand from the box's top: a smaller name moves down to keep the line's middle.
        _field.y = _y + (tall - _field.textField.textHeight) / 2;
    }
}
