/*
 * Builds the player data path from the user folder each time it is read.
 */
namespace Pellwin;

public static class StorageConstants
{
    /// <summary>Within the packaged data folder.</summary>
    public const string INITIAL_PLAYER_DATA_FILE_PATH = "InitialPlayerData.data";

    public const string PLAYER_DATA_FILE_NAME = "PlayerData.data";

    /// <summary>
    /// Ends in a slash, so file names are appended directly: a user folder "saves" gives
    /// "saves/PlayerData.data".
    /// </summary>
    public static string DATA_FOLDER_PATH => App.Files.UserFolder + "/";

    public static string PLAYER_DATA_FILE_PATH => DATA_FOLDER_PATH + PLAYER_DATA_FILE_NAME;
}
