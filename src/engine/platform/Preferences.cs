using System.Text.Json;

namespace Pellwin.Engine;

/// <summary>A few integers and strings by key, kept in one file in the user's folder and written at each change.</summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    private static Store Now => Service<Store>.Instance;

    public static bool HasKey(string key) => Now.Values.ContainsKey(key);

    public static int GetInt(string key, int otherwise = 0) => Now.Values.GetValueOrDefault(key) as int? ?? otherwise;

    public static string GetString(string key, string otherwise = "") => Now.Values.GetValueOrDefault(key) as string ?? otherwise;

    public static void SetInt(string key, int value) => Now.Set(key, value);

    public static void SetString(string key, string value) => Now.Set(key, value);

    private sealed class Store : IDisposable
    {
        private static readonly JsonSerializerOptions Layout = new() { WriteIndented = true };

        private readonly string _path = $"{App.Files.UserFolder}/{FileName}";
        private readonly bool _couldNotOpen;
        private bool _unwritten;

        public Store()
        {
            try
            {
                if (App.Files.ReadIfPresent(_path) is { } bytes)
                    Values = Parse(bytes);
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
            {
                Log.Warning($"The preferences in {_path} are damaged and start empty: {exception.Message}");
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                // The file may be perfectly good, so it must not be replaced by the little that is set from here on.
                _couldNotOpen = true;
                Log.Warning($"Couldn't open {_path}, so changed preferences will not be kept: {exception.Message}");
            }
        }

        public Dictionary<string, object> Values { get; } = [];

        public void Set(string key, object value)
        {
            _unwritten |= !value.Equals(Values.GetValueOrDefault(key));
            Values[key] = value;
            WriteChanges();
        }

        public void Dispose() => WriteChanges();

        private static Dictionary<string, object> Parse(byte[] bytes)
        {
            using var document = JsonDocument.Parse(bytes);
            Dictionary<string, object> values = [];
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetInt32();
            return values;
        }

        private void WriteChanges()
        {
            if (!_unwritten || _couldNotOpen)
                return;

            try
            {
                App.Files.WriteSafely(_path, JsonSerializer.SerializeToUtf8Bytes(Values, Layout));
                _unwritten = false;
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                Log.Error($"Couldn't write {_path}: {exception.Message}");
            }
        }
    }
}
