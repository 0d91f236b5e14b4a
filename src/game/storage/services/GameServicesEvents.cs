namespace Pellwin;

public sealed class UserLoggedInToGameServicesEvent : BlankEvent;

public sealed class UserLoggedOutFromGameServicesEvent : BlankEvent;

public sealed class LeaderboardTopScoresLoadedEvent : BlankEvent;

public sealed class LeaderboardPlayerCenteredScoresLoadedEvent : BlankEvent;

public sealed class LeaderboardsLoadingErrorEvent : BlankEvent;

public enum GameServicesNotice { Unavailable, PleaseSignIn, AuthenticationFailed, SignedOut, SignOutFailed }

/// <summary>The online services have something to tell the player, which the popup service shows.</summary>
public sealed class GameServicesNoticeEvent(GameServicesNotice notice) : BlankEvent
{
    public GameServicesNotice Notice { get; } = notice;
}
