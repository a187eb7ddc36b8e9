namespace kestrow;

/// <summary>A level sensor that shows an in-race hint.</summary>
public interface IKesPopupTutorialActivator
{
    string popupTutorialName { get; set; }

    /// <summary>The hint's localised text.</summary>
    string popupTutorialText { get; set; }
}
