namespace Drovan.GameServer.Core;

/// <summary>
/// What a connection may still send: it fills at the rates of <see cref="IntakeSettings"/> up to their burst, and each frame
/// takes its bytes and one message from it. Used by one thread at a time.
/// </summary>
internal sealed class Allowance
{
    private readonly IntakeSettings settings;
    private readonly TimeProvider time;
    private double bytes;
    private double messages;
    private long filledAt;

    public Allowance(IntakeSettings settings, TimeProvider time)
    {
        (this.settings, this.time) = (settings, time);
        (bytes, messages, filledAt) = (MaxBytes, MaxMessages, time.GetTimestamp());
    }

    /// <summary>Never less than one frame of the largest size, so that a single one never overdraws it.</summary>
    private double MaxBytes => Math.Max(settings.BytesPerSecond * settings.BurstSeconds, FrameCodec.MaxClientFrameBytes);

    private double MaxMessages => Math.Max(settings.MessagesPerSecond * settings.BurstSeconds, 1);

    /// <summary>Takes the frame's share; false once the connection has sent more than it may.</summary>
    public bool TryTake(int frameBytes)
    {
        var now = time.GetTimestamp();
        var seconds = time.GetElapsedTime(filledAt, now).TotalSeconds;
        filledAt = now;
        bytes = Math.Min(bytes + (seconds * settings.BytesPerSecond), MaxBytes) - frameBytes;
        messages = Math.Min(messages + (seconds * settings.MessagesPerSecond), MaxMessages) - 1;
        return bytes >= 0 && messages >= 0;
    }
}
