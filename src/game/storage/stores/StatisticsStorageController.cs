/*
 * Holds the player's coins, distances and records, and saves after each change to a value. Both
 * ways of changing the balance end in SaveNumberOfCoins, which keeps it at zero or above. Spending
 * also raises an event before the balance moves.
 */
namespace Pellwin.Storage;

/// <summary>Raised before the balance changes, with the amount asked for.</summary>
public sealed class CoinsSpentEvent(int numberOfCoinsSpent) : BlankEvent
{
    public int NumberOfCoinsSpent { get; } = numberOfCoinsSpent;
}

/// <summary>Whatever shows the balance must read it again.</summary>
public sealed class CoinsRefreshNeededEvent : BlankEvent;

/// <summary>The banked coins, the total distance and the personal bests.</summary>
public sealed class StatisticsStorageController
{
    private StatisticsStorageData _statisticsStorageData;

    public StatisticsStorageController(StatisticsStorageData data)
    {
        _statisticsStorageData = data;
        // Marks the data as loaded and writes that out at once; data handed in later is taken as
        // it is.
        data.InitialPlayerDataAlreadyLoaded = true;
        Save();
    }

    public void UpdateStatisticsStorageData(StatisticsStorageData data) => _statisticsStorageData = data;

    public int GetNumberOfCoins() => _statisticsStorageData.NumberOfCoins;

    /// <summary>A balance below zero is kept as none.</summary>
    public void SaveNumberOfCoins(int numberOfCoins)
    {
        _statisticsStorageData.NumberOfCoins = Math.Max(0, numberOfCoins);
        Save();
    }

    /// <summary>
    /// Summed as long and then clamped to int: 2147483647 plus 10 stays 2147483647 instead of
    /// wrapping to a negative number, which would be saved as 0.
    /// </summary>
    public void AddCoinsAndSave(int numberOfCoins) =>
        SaveNumberOfCoins(int.CreateSaturating((long)GetNumberOfCoins() + numberOfCoins));

    public void SubtractCoinsAndSave(int numberOfCoins)
    {
        // The shortfall is logged but the spending goes on: with 30 coins and 50 asked for, the
        // event carries 50 and the balance ends at 0.
        if (GetNumberOfCoins() < numberOfCoins)
            Log.Error("TRYING TO SUBTRACT MORE COINS THAT USER CURRENTLY HAVE! THIS SHOULDN'T EVER HAPPEN!");

        Events.Raise(new CoinsSpentEvent(numberOfCoins));
        SaveNumberOfCoins(Math.Max(0, GetNumberOfCoins() - numberOfCoins));
    }

    public int GetCumulativeDistance() => _statisticsStorageData.TotalDistanceTraveled;

    public void SetCumulativeDistance(int distance)
    {
        _statisticsStorageData.TotalDistanceTraveled = distance;
        Save();
    }

    public int GetPersonalBestDistance() => _statisticsStorageData.PersonalBestDistance;

    public int GetMostCoinsInRun() => _statisticsStorageData.MostCoinsInRun;

    /// <summary>
    /// Stores both values without comparing them with the old ones, so the caller must pass the
    /// better of each.
    /// </summary>
    public void UpdatePersonalBestStats(int bestDistance, int mostCoinsInRun)
    {
        _statisticsStorageData.PersonalBestDistance = bestDistance;
        _statisticsStorageData.MostCoinsInRun = mostCoinsInRun;
        Save();
    }

    private void Save() => StorageController.Instance.SaveStatisticsStorageData(_statisticsStorageData);
}
