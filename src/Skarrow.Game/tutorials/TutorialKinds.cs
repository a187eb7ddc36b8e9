using kestrow;

namespace Skarrow.Game;

/// <summary>The tutorials' scene kinds: the two level sensors (boxes, no bodies) and the race's hint panel.</summary>
public static class TutorialKinds
{
    public static readonly KesRecipe<SubStateActivator> subStateActivator = new("tutorial sensor",
        KesPhysicsKinds.spriteInit,
        static (c, s) => c.builder.initSubStateActivator(s, c.element),
        static (c, s) => (s.boxWidth, s.boxHeight) = (c.width, c.height),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    public static readonly KesRecipe<PopupTutorialActivator> popupTutorialActivator = new("hint sensor",
        KesPhysicsKinds.spriteInit,
        // The hint's text is looked up now, a draw the race's generator must not see.
        static (c, s) => RaceRandomAside.run(() => c.builder.initPopupTutorialActivator(s, c.element)),
        static (c, s) => (s.boxWidth, s.boxHeight) = (c.width, c.height),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    public static void register(KesObjectFactory factory)
    {
        factory.register("SubStateActivator", static c => new SubStateActivator(c.state, c.x, c.y, c.angle), subStateActivator);
        factory.register("PopupTutorialActivator", static c => new PopupTutorialActivator(c.state, c.x, c.y, c.angle), popupTutorialActivator);
        factory.register<KesSprite>("PopupTutorial", static c => new PopupTutorial(c.state, c.x, c.y, c.angle), KesSpriteKinds.sprite);
    }
}
