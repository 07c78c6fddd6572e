using Drovan.Protocol;

namespace Drovan.Rules.Avatars;

/// <summary>The JSON text of an avatar's record. The server does not answer.</summary>
public sealed record AvatarSaveRequest([property: WireConvert("a")] string SerializedAvatar)
{
    public AvatarSaveRequest()
        : this("")
    {
    }
}
