using System;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Tests.Support;

/// <summary>
/// The answers the layers below the game context read from it (the controls' input, the navigation, the
/// safe area, the drawn poses, the shake's main target, the wall clock, the text assets and resources,
/// the random draws, the settings, the link opener, the unit words, the navigation keys, and the
/// game object's, scene builder's and save store's tables), taken from the installed context when made and
/// given back to the installed one on dispose, for a rig that hands in its own.
/// </summary>
internal sealed class LowerAnswers : IDisposable
{
    private readonly IKesControlsInput _input;
    private readonly IKesNavigation _navigation;
    private readonly IKesScreenArea _screenArea;
    private readonly IKesBodyPoses _bodyPoses;
    private readonly IKesMainCameraTarget _mainCameraTarget;
    private readonly IKesClock _clock;
    private readonly ITextResources _textAssets;
    private readonly ITextResources _resourceTexts;
    private readonly IKesRandomSource _randomSource;
    private readonly ISettings _settings;
    private readonly IUrlOpener _linkOpener;
    private readonly IKesUnitWords _unitWords;
    private readonly IKesNavigationKeys _navigationKeys;
    private readonly KesGameServices _gameObject;
    private readonly KesSceneServices _sceneBuilder;
    private readonly KesSaveServices _saveStore;

    public LowerAnswers()
    {
        GameContext c = GameContext.Current;
        (_input, _navigation, _screenArea, _bodyPoses, _mainCameraTarget, _clock) =
            (c.ControlsInput, c.Navigation, c.ScreenArea, c.BodyPoses, c.MainCameraTarget, c.Clock);
        (_textAssets, _resourceTexts, _randomSource, _settings, _linkOpener) =
            (c.TextAssets, c.ResourceTexts, c.RandomSource, c.Settings, c.LinkOpener);
        (_unitWords, _navigationKeys) = (c.UnitWords, c.NavigationKeys);
        (_gameObject, _sceneBuilder, _saveStore) = (c.GameObject, c.SceneBuilder, c.SaveStore);
    }

    public void Dispose()
    {
        GameContext c = GameContext.Current;
        c.ControlsInput = _input;
        c.Navigation = _navigation;
        c.ScreenArea = _screenArea;
        c.BodyPoses = _bodyPoses;
        c.MainCameraTarget = _mainCameraTarget;
        c.Clock = _clock;
        c.TextAssets = _textAssets;
        c.ResourceTexts = _resourceTexts;
        c.RandomSource = _randomSource;
        c.Settings = _settings;
        c.LinkOpener = _linkOpener;
        c.UnitWords = _unitWords;
        c.NavigationKeys = _navigationKeys;
        c.GameObject = _gameObject;
        c.SceneBuilder = _sceneBuilder;
        c.SaveStore = _saveStore;
    }
}
