namespace Skarrow.Game;

/// <summary>The mission-complete screen in the screen class table, and the timed mission's answers in the game context.</summary>
public static class MissionScreens
{
    public static void register(ScreenClasses table)
    {
        table.addOverlay(GarageOverlays.MISSION_COMPLETE, static () => new MissionCompleteSubState());
    }

    /// <summary>Puts the timed mission's answers over the race's, the lobby's, the garage's and the results' (once).</summary>
    public static void join(GameContext context)
    {
        if (context.Race is not MissionRace) context.Race = new MissionRace(context.Race);
        if (context.Lobby is not MissionLobby) context.Lobby = new MissionLobby(context.Lobby);
        if (context.Garage is not MissionGarage) context.Garage = new MissionGarage(context.Garage);
        if (context.Results is not MissionResults) context.Results = new MissionResults(context.Results);
    }

    /// <summary>Takes the timed mission's answers off again (the end of a test).</summary>
    public static void remove(GameContext context)
    {
        if (context.Race is MissionRace race) context.Race = race.under;
        if (context.Lobby is MissionLobby lobby) context.Lobby = lobby.under;
        if (context.Garage is MissionGarage garage) context.Garage = garage.under;
        if (context.Results is MissionResults results) context.Results = results.under;
    }
}
