/*
 * Saves a chosen avatar by updating the signed-in player and then sending the serialized avatar
 * through the server mediator.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestAvatarSave(AvatarSaveRequest request);
}

internal sealed partial class GameServerMediator
{
    public void RequestAvatarSave(AvatarSaveRequest request) => SendUnlessGuest(ExtensionRequestTypes.AVATAR_SAVE_REQUEST, request);
}

/// <summary>Gives the signed-in player the avatar that was saved, here and on the server.</summary>
internal sealed class OnAvatarSaveRequestCommand(ISession session, ISerializer serializer, IGameServerMediator serverMediator)
    : RawCommand<IAvatarProxy>
{
    protected override void Run()
    {
        // The local player changes first, without waiting for the server, and nothing here undoes
        // it if the save does not succeed.
        session.Player.UpdateAvatar(Payload);
        serverMediator.RequestAvatarSave(new AvatarSaveRequest(serializer.Serialize(Payload.AvatarDto)));
    }
}
