/*
 * Routes each frame by its type and by the kind of user its connection has at that moment.
 * Connection calls Dispatch on the game loop, one frame a turn, and SignOut as it closes. An
 * exception thrown here goes back to Connection, which then closes the link or answers with the
 * request's refusal.
 */
namespace Drovan.GameServer.Core;

/// <summary>Hands each frame of a client to whoever deals with its kind.</summary>
internal sealed class FrameDispatcher(Zone zone, Logins logins, Routes routes, Hooks hooks)
{
    private const int MaxVariableLength = 64;

    private static readonly string[] KnownVariables = [UserVariables.DESIGN, UserVariables.SECONDARY_DESIGN];

    public void Dispatch(Connection connection, ClientFrame frame)
    {
        // Ping, login and logout need no user. A frame that matches no case gets no answer, such
        // as an extension request while User is null.
        switch (frame, connection.User)
        {
            case (PingRequest ping, _):
                connection.Send(new Pong(ping.Stamp));
                break;
            case (LoginRequest login, _):
                logins.LogIn(connection, login);
                break;
            case (LogoutRequest, _):
                SignOut(connection);
                connection.Send(new LoggedOut());
                break;
            case (ExtensionRequest request, { } user):
                routes.Dispatch(user, request);
                break;
            case (ObjectMessageRequest request, SignedInUser user):
                hooks.OnObjectMessage(user, request.Message);
                break;
            case (SetUserVariablesRequest request, SignedInUser user):
                SetVariables(user, request.Variables);
                break;
        }
    }

    public void SignOut(Connection connection) => zone.Leave(connection);

    private void SetVariables(SignedInUser user, WireObject wanted)
    {
        var changes = new WireObject();
        foreach (var name in KnownVariables.Where(wanted.ContainsKey))
        {
            // A text of 64 characters is kept; one of 65 is left out without holding back the
            // other variable. A null passes too.
            if (wanted.GetText(name) is null or { Length: <= MaxVariableLength })
                changes[name] = wanted[name];
        }

        // Merged first, so that the hooks run with the new values in place. Even when nothing was
        // accepted, the empty change is sent and the hooks run.
        user.Variables.Merge(changes);
        user.Send(new UserVariablesChanged(user.Number, changes));
        hooks.OnVariablesChanged(user, changes);
    }
}
