namespace vuz;

/// <summary>A display object that can take pointer and keyboard input.</summary>
public class InteractiveObject : DisplayObject
{
    public bool mouseEnabled = true;
    public bool doubleClickEnabled;
    public bool tabEnabled;
    public int tabIndex = -1;
    public bool needsSoftKeyboard;
}
