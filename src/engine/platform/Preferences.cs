using System.Text.Json;

namespace Pellwin.Engine;

/// <summary>
/// A few integers and strings by key, kept in one file in the user's folder and written at each change, with a backup beside
/// it as the save has. A value of the wrong kind is damaged: it reads as the caller's default, with one warning.
/// </summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    private static Store Now => Service<Store>.Instance;

    public static bool HasKey(string key) => Now.Values.ContainsKey(key);

    /// <summary>
    /// The integer under the key, or <paramref name="otherwise"/> if there is none. One that is not an integer, or lies outside
    /// <paramref name="least"/> to <paramref name="most"/>, reads as <paramref name="otherwise"/> too, and is warned of once.
    /// </summary>
    public static int GetInt(string key, int otherwise = 0, int least = int.MinValue, int most = int.MaxValue) =>
        Now.Values.GetValueOrDefault(key) switch
        {
            null => otherwise,
            int value when value >= least && value <= most => value,
            var damaged => Now.Damaged(key, damaged, otherwise),
        };

    public static string GetString(string key, string otherwise = "") => Now.Values.GetValueOrDefault(key) switch
    {
        null => otherwise,
        string value => value,
        var damaged => Now.Damaged(key, damaged, otherwise),
    };

    public static void SetInt(string key, int value) => Now.Set(key, value);

    public static void SetString(string key, string value) => Now.Set(key, value);

    private sealed class Store : IDisposable
    {
        private static readonly JsonSerializerOptions Layout = new() { WriteIndented = true };

        private readonly string _path = $"{App.Files.UserFolder}/{FileName}";
        private readonly HashSet<string> _warned = [];
        private readonly bool _couldNotOpen;
        private bool _unwritten, _mainFileIsGood;

        public Store()
        {
            try
            {
                Values = ReadMainOrBackup();
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                // The file may be perfectly good, so it must not be replaced by the little that is set from here on.
                _couldNotOpen = true;
                Log.Warning($"Couldn't open {_path}, so changed preferences will not be kept: {exception.Message}");
            }
        }

        /// <summary>What the file holds: integers, strings, and, from a damaged file, anything else.</summary>
        public Dictionary<string, object> Values { get; } = [];

        public void Set(string key, object value)
        {
            _unwritten |= !value.Equals(Values.GetValueOrDefault(key));
            Values[key] = value;
            _warned.Remove(key);
            WriteChanges();
        }

        public T Damaged<T>(string key, object value, T otherwise)
        {
            if (_warned.Add(key))
                Log.Warning($"The preference \"{key}\" in {_path} is damaged ({value}), so it reads as {otherwise}.");
            return otherwise;
        }

        public void Dispose() => WriteChanges();

        private Dictionary<string, object> ReadMainOrBackup()
        {
            if (Read(_path) is { } values)
            {
                _mainFileIsGood = true;
                return values;
            }

            string backup = SafeFile.BackupOf(_path);
            if (Read(backup) is { } saved)
            {
                Log.Warning($"Going on with the preferences of the backup {backup}.");
                return saved;
            }

            return [];
        }

        /// <summary>The values of a file, or null if it is missing or damaged.</summary>
        private static Dictionary<string, object>? Read(string path)
        {
            if (App.Files.ReadIfPresent(path) is not { } bytes)
                return null;

            try
            {
                using var document = JsonDocument.Parse(bytes);
                Dictionary<string, object> values = [];
                foreach (var entry in document.RootElement.EnumerateObject())
                    values[entry.Name] = ValueOf(entry.Value);
                return values;
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException)
            {
                Log.Warning($"The preferences in {path} are damaged: {exception.Message}");
                return null;
            }
        }

        // Anything but an integer or a string is kept as its text, to be warned of when it is asked for.
        private static object ValueOf(JsonElement value) => value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Number when value.TryGetInt32(out int number) => number,
            _ => new DamagedValue(value.GetRawText()),
        };

        private void WriteChanges()
        {
            if (!_unwritten || _couldNotOpen)
                return;

            try
            {
                // A damaged file is no backup: the one beside it stays until a good file has been written.
                App.Files.WriteSafely(_path, JsonSerializer.SerializeToUtf8Bytes(Values.Where(entry => entry.Value is not DamagedValue)
                    .ToDictionary(), Layout), keepBackup: _mainFileIsGood);
                (_unwritten, _mainFileIsGood) = (false, true);
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                Log.Error($"Couldn't write {_path}: {exception.Message}");
            }
        }

        private sealed record DamagedValue(string Text)
        {
            public override string ToString() => Text;
        }
    }
}
