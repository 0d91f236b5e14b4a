/*
 * Holds the coin balance, distance totals and records of the player as plain values.
 */
namespace Pellwin.Storage;

[Serializable]
public sealed class StatisticsStorageData
{
    /// <summary>The banked balance.</summary>
    public int NumberOfCoins;

    public bool InitialPlayerDataAlreadyLoaded;
    public int TotalDistanceTraveled;
    public int PersonalBestDistance;
    public int MostCoinsInRun;

    public StatisticsStorageData() { }

    /// <summary>
    /// Fields are copied by hand, so a new one must be added here too, or snapshots would carry its
    /// default.
    /// </summary>
    public StatisticsStorageData(StatisticsStorageData other)
    {
        NumberOfCoins = other.NumberOfCoins;
        InitialPlayerDataAlreadyLoaded = other.InitialPlayerDataAlreadyLoaded;
        TotalDistanceTraveled = other.TotalDistanceTraveled;
        PersonalBestDistance = other.PersonalBestDistance;
        MostCoinsInRun = other.MostCoinsInRun;
    }
}
