namespace Skarrow.Game;

/// <summary>How buying an upgrade ended.</summary>
public enum UpgradePurchaseOutcome
{
    /// <summary>The cash is short of the price: nothing was bought (the garage opens the cash shop).</summary>
    NOT_ENOUGH_CASH,

    /// <summary>The vehicle takes no more steps: nothing was bought.</summary>
    FULL,

    /// <summary>One step was bought and paid for.</summary>
    BOUGHT,
}
