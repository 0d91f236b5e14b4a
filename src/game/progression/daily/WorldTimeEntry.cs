using System.Text.Json.Serialization;

namespace Pellwin;

/// <summary>The world-time service's reply, read by field name. Only <see cref="Datetime"/> is used.</summary>
public sealed record WorldTimeEntry
{
    [JsonPropertyName("abbreviation")] public string Abbreviation { get; init; } = "";
    [JsonPropertyName("client_ip")] public string ClientIp { get; init; } = "";

    /// <summary>The local date and time of the asker's time zone, such as "2026-03-02T10:15:00.0+01:00".</summary>
    [JsonPropertyName("datetime")] public string Datetime { get; init; } = "";
    [JsonPropertyName("day_of_week")] public int DayOfWeek { get; init; }
    [JsonPropertyName("day_of_year")] public int DayOfYear { get; init; }
    [JsonPropertyName("dst")] public bool Dst { get; init; }
    [JsonPropertyName("dst_from")] public string? DstFrom { get; init; }
    [JsonPropertyName("dst_offset")] public int DstOffset { get; init; }
    [JsonPropertyName("dst_until")] public string? DstUntil { get; init; }
    [JsonPropertyName("raw_offset")] public int RawOffset { get; init; }
    [JsonPropertyName("timezone")] public string Timezone { get; init; } = "";
    [JsonPropertyName("unixtime")] public ulong Unixtime { get; init; }
    [JsonPropertyName("utc_datetime")] public string UtcDatetime { get; init; } = "";
    [JsonPropertyName("utc_offset")] public string UtcOffset { get; init; } = "";
    [JsonPropertyName("week_number")] public int WeekNumber { get; init; }
}
