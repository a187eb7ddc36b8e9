using System;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

/// <summary>
/// The arena map's live-event questions answered by the game-server client: the probe, the event's
/// button and winner, and the switch that makes the next race the event's. Everything else is the
/// answer of the services it was put over.
/// </summary>
public sealed class OnlineArenaMap(IArenaMapServices under) : ArenaMapServicesOver(under)
{
    public override bool liveEventDataOnline() => Data.online;
    public override bool liveEventProbeLoading() => GetLiveEventsDataSimple.loading;
    public override void probeLiveEvents(Action<bool> answered) => _ = new GetLiveEventsDataSimple(answered);
    public override string liveEventButtonName() => Data.buttonName;
    public override string liveEventButtonText1() => Data.buttonText1;
    public override string liveEventButtonText2() => Data.buttonText2;
    public override string liveEventWinner() => Data.winner;
    public override void setLiveEventActive(bool active) => MultiplayerLiveEventsState.liveEventActive = active;
}
