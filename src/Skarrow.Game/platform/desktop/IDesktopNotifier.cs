namespace Skarrow.Game;

/// <summary>The desktop's notification service: a popup with a title and a text, when the desktop has one.</summary>
public interface IDesktopNotifier
{
    bool available { get; }

    void show(string title, string body);
}
