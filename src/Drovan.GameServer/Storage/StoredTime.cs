namespace Drovan.GameServer.Storage;

/// <summary>The forms in which the database keeps times. The server's days and months are those of UTC.</summary>
internal static class StoredTime
{
    public static long NowMillis(this TimeProvider time) => time.GetUtcNow().ToUnixTimeMilliseconds();

    public static int Today(this TimeProvider time) => DateOnly.FromDateTime(time.GetUtcNow().UtcDateTime).DayNumber;

    /// <summary>Consecutive months have consecutive numbers: twelve times the year plus the month counted from 0.</summary>
    public static int ThisMonth(this TimeProvider time)
    {
        var now = time.GetUtcNow();
        return now.Year * 12 + now.Month - 1;
    }
}
