/*
 * Sends the account requests to the zone: registration, binding an e-mail address or a social
 * profile, the choice of sex and a new name. Each method pairs one request type with one extension
 * code, and SendToZone turns the request into a wire object. The guest check of SendUnlessGuest is
 * not used here, since it would also drop the requests of someone who has no session yet. Only the
 * change of name looks at the session first.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void SubmitRegister(IRegisterInfo request);

    void SubmitGuestRegister(RegisterGuestInfo request);

    void SubmitConfirmAccountByEmail(ConfirmAccountEmailInfo request);

    void SubmitBindEmailAccountToGuest(BindEmailAccountToGuest request);

    void SubmitFacebookLogin(FacebookBrowserLogin request);

    void SubmitFacebookRegister(FacebookRegisterInfo request);

    void SubmitBindFacebookAccount(BindFacebookAccountInfo request);

    void UserIdByFacebookAccessToken(UserIdByFacebookAccessToken request);

    void SendRequestSelectSex(SelectSexRequest request);

    /// <summary>
    /// Takes the same record as SendRequestSelectSex but goes out as DEFINE_USER_GENDER, so only
    /// the code tells the two apart.
    /// </summary>
    void SendRequestDefineAvatarSex(SelectSexRequest request);

    /// <summary>Only for an account that still has the name the server gave it.</summary>
    void RequestChangeUsername(ChangeUsernameRequest request);
}

internal sealed partial class GameServerMediator
{
    /// <summary>
    /// IRegisterInfo is wire-serializable, so ToWire lets the request write itself and does not
    /// call the general serializer.
    /// </summary>
    public void SubmitRegister(IRegisterInfo request) => SendToZone(ExtensionRequestTypes.REGISTER, request);

    public void SubmitGuestRegister(RegisterGuestInfo request) => SendToZone(ExtensionRequestTypes.REGISTER_GUEST, request);

    /// <summary>
    /// Goes out as BIND_EMAIL_AND_PASSWORD, a different code from the guest binding below; look for
    /// that code, not the method's name, when tracing it.
    /// </summary>
    public void SubmitConfirmAccountByEmail(ConfirmAccountEmailInfo request) =>
        SendToZone(ExtensionRequestTypes.BIND_EMAIL_AND_PASSWORD, request);

    public void SubmitBindEmailAccountToGuest(BindEmailAccountToGuest request) =>
        SendToZone(ExtensionRequestTypes.BIND_EMAIL_ACCOUNT_TO_GUEST, request);

    public void SubmitFacebookLogin(FacebookBrowserLogin request) => SendToZone(ExtensionRequestTypes.LOGIN_FACEBOOK_REQUEST, request);

    public void SubmitFacebookRegister(FacebookRegisterInfo request) =>
        SendToZone(ExtensionRequestTypes.REGISTER_FACEBOOK_REQUEST, request);

    public void SubmitBindFacebookAccount(BindFacebookAccountInfo request) =>
        SendToZone(ExtensionRequestTypes.BIND_FACEBOOK_ACCOUNT, request);

    public void UserIdByFacebookAccessToken(UserIdByFacebookAccessToken request) =>
        SendToZone(ExtensionRequestTypes.USER_BY_FACEBOOK_ACCOUNT, request);

    public void SendRequestSelectSex(SelectSexRequest request) => SendToZone(ExtensionRequestTypes.SELECT_SEX_REQUEST, request);

    public void SendRequestDefineAvatarSex(SelectSexRequest request) => SendToZone(ExtensionRequestTypes.DEFINE_USER_GENDER, request);

    /// <summary>
    /// Without a session, or for an account that is not a registered guest, nothing is sent and the
    /// caller is not told, so it must not count on an answer.
    /// </summary>
    public void RequestChangeUsername(ChangeUsernameRequest request)
    {
        if (IsSessionPlayerRegisteredGuest())
            SendToZone(ExtensionRequestTypes.DEFINE_USER_NAME, request);
    }
}
