namespace Shared;

/// <summary>The shared record: coins, switches and the flags of the announcements.</summary>
public sealed class GameData
{
    public int Coins;
    public bool MusicEnable;
    public bool SoundEnable = true;
    public bool VibrateEnable = true;
    public bool Rated;
    public bool IsShowHeroModeAvailable;
    public bool IsShowOzmalModeUnlock;
    public bool IsShowTeleportModeUnlock;
}
