namespace Skarrow.Physics;

/// <summary>
/// The events listeners hear: interactions begin, go on and end; constraints break; PRE is the event of
/// pre listeners, which decide about a collision before it is solved.
/// </summary>
public enum CbEvent
{
    BEGIN,
    ONGOING,
    END,
    BREAK,
    PRE,
}
