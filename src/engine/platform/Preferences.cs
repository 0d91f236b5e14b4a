using System.Text.Json;

namespace Pellwin.Engine;

/// <summary>
/// A few integers and strings by key, kept in one file in the user's folder and written whole at each change, then copied to a
/// backup beside it, so that either file alone holds a whole state. A file that cannot be read is set aside, as a damaged save
/// is, and the backup goes on, written back at once as the file. A write that fails is tried again, as the save is. A value of
/// the wrong kind is damaged: it reads as the caller's default, with one warning.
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

    public static void SetInt(string key, int value) => SetInts((key, value));

    /// <summary>Changes several integers in one write, so that no file ever holds some of them changed and not the others.</summary>
    public static void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        foreach (var (key, value) in values)
            Now.Change(key, value);
        Now.WriteChanges();
    }

    public static void SetString(string key, string value)
    {
        Now.Change(key, value);
        Now.WriteChanges();
    }

    /// <summary>
    /// Writes what a failed write left waiting, once <paramref name="interval"/> unscaled seconds have passed since it failed,
    /// so that a full disk is not tried every frame. The save's writer calls it with its own interval as it goes.
    /// </summary>
    public static void RetryFailedWrite(double interval)
    {
        if (Time.UnscaledNow >= Now.FailedAt + interval)
            Now.WriteChanges();
    }

    private sealed class Store : IDisposable
    {
        private static readonly JsonSerializerOptions Layout = new() { WriteIndented = true };

        private readonly string _path = $"{App.Files.UserFolder}/{FileName}";
        private readonly HashSet<string> _warned = [];
        private bool _couldNotOpen, _unwritten;

        /// <summary>Why the latest write failed, told once until a write succeeds.</summary>
        private string? _failure;

        public Store()
        {
            Values = ReadMainOrBackup();

            // Gone on from the backup: the file is written back now, as the save is, and not only at the next change.
            WriteChanges();
        }

        /// <summary>When the latest write failed, in unscaled seconds; infinite while nothing waits.</summary>
        public double FailedAt { get; private set; } = double.PositiveInfinity;

        /// <summary>What the file holds: integers, strings, and, from a damaged file, anything else.</summary>
        public Dictionary<string, object> Values { get; } = [];

        public void Change(string key, object value)
        {
            _unwritten |= !value.Equals(Values.GetValueOrDefault(key));
            Values[key] = value;
            _warned.Remove(key);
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
            if (ReadOrSetAside(_path) is { } values)
                return values;

            string backup = SafeFile.BackupOf(_path);
            if (ReadOrSetAside(backup) is { } saved)
            {
                Log.Warning($"Going on with the preferences of the backup {backup}.");
                _unwritten = true;
                return saved;
            }

            return [];
        }

        /// <summary>
        /// The values of a file, or null if it is missing. One that is damaged, too large, not a plain file or out of reach is
        /// renamed, so that it is kept for the player and not read again.
        /// </summary>
        private Dictionary<string, object>? ReadOrSetAside(string path)
        {
            try
            {
                return App.Files.ReadIfPresent(path) is { } bytes ? Parse(bytes) : null;
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException || exception.IsFileFailure())
            {
                SetAside(path, exception);
                return null;
            }
        }

        private void SetAside(string path, Exception failure)
        {
            try
            {
                string aside = App.Files.SetAside(path);
                Log.Warning($"The preferences in {path} are damaged or out of reach, and were set aside as {aside}: {failure.Message}");
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                Log.Warning($"Couldn't read {path}, which stays as it is: {failure.Message}");

                // The file may be perfectly good, so the little that is set from here on must not replace it. A backup that
                // stays is replaced by the file's next state.
                _couldNotOpen |= path == _path;
            }
        }

        private static Dictionary<string, object> Parse(byte[] bytes)
        {
            using var document = JsonDocument.Parse(bytes);
            Dictionary<string, object> values = [];
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = ValueOf(entry.Value);
            return values;
        }

        // Anything but an integer or a string is kept as its text, to be warned of when it is asked for.
        private static object ValueOf(JsonElement value) => value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Number when value.TryGetInt32(out int number) => number,
            _ => new DamagedValue(value.GetRawText()),
        };

        /// <summary>
        /// Writes the file and then its backup with the same values: the backup stands behind the file only while a write is
        /// under way, so a file damaged later never takes the player back to a state that a reward has already moved on from.
        /// </summary>
        public void WriteChanges()
        {
            if (!_unwritten || _couldNotOpen)
                return;

            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(Values.Where(entry => entry.Value is not DamagedValue).ToDictionary(), Layout);
            try
            {
                App.Files.WriteSafely(_path, bytes);
                (_unwritten, _failure, FailedAt) = (false, null, double.PositiveInfinity);
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                // Each try of a full disk meets the same cause, which the log has already.
                FailedAt = Time.UnscaledNow;
                if (exception.Message != _failure)
                    Log.Error($"Couldn't write {_path}: {exception.Message}");
                _failure = exception.Message;
                return;
            }

            try
            {
                App.Files.WriteSafely(SafeFile.BackupOf(_path), bytes);
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                Log.Warning($"Couldn't back up {_path}: {exception.Message}");
            }
        }

        private sealed record DamagedValue(string Text)
        {
            public override string ToString() => Text;
        }
    }
}
