/*
 * Runs the editor's menu, where each entry does its work and then closes the menu. The mediator
 * hides the menu at registration and opens it on ON_OPTIONS. Only the picture entry goes on
 * working after the menu has closed: a routine waits, renders the avatar, writes the file and
 * reports the outcome in a toast. The wardrobe flag lives in the shared view state and not in this
 * view.
 */
using System.Globalization;

namespace Drovan.Client.Avatars;

/// <summary>The editor's menu.</summary>
internal sealed class AvatarOptionsView : ContextEventView
{
    private const float DownloadSeconds = 1;
    private const float DownloadBackgroundScale = 2;

    [Inject] public IAvatarConfigurator avatarConfigurator { get; set; } = null!;

    [Inject] public IAvatarConfiguratorViewState avatarConfiguratorViewState { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IAvatarToTexture avatarToTexture { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    /// <summary>Keeps only those characters of the user's name that mean nothing in a path.</summary>
    public static string PictureName(string username, DateTimeOffset time, Random random)
    {
        // The name "a.b-7" at 14:05:09 gives "ab-7_140509PM_" and seven digits, the largest being
        // 9,999,999 because the upper bound of Next is exclusive. A name with no usable character
        // leaves a file name that starts with the underscore.
        var name = string.Concat(username.Where(c => char.IsLetterOrDigit(c) || c is '_' or '-'));
        return string.Create(CultureInfo.InvariantCulture, $"{name}_{time:HHmmsstt}_{random.Next(1_000_000, 10_000_000)}.png");
    }

    /// <summary>The tick on the wardrobe entry, shown while the item lists hold only what the player has.</summary>
    public SceneObject closetMark = null!;

    public void Show()
    {
        // ToogleMyCloset flips the flag without touching the tick, so the tick is set anew at each
        // opening.
        closetMark.Active = avatarConfiguratorViewState.IsMyClosetFilterActive();
        MySprite.Activate(this);
    }

    public void Hide() => MySprite.Deactivate(this);

    public void ToogleMyCloset()
    {
        // The flag is flipped before the event goes out, so that listeners which read it while
        // they rebuild see the new value. The avatar in the event is the working copy, unchanged.
        avatarConfiguratorViewState.ToogleMyClosetFilter();
        contextDispatcher.Dispatch(AvatarometerEvents.ON_AVATAR_READY, avatarConfigurator.GetAvatar());
        Hide();
    }

    public void ShowSelectedItems()
    {
        contextDispatcher.Dispatch(AvatarometerEvents.ON_SHOW_SELECTED_ITEMS);
        Hide();
    }

    public void Restore()
    {
        avatarConfigurator.RestoreAvatar();
        Hide();
    }

    /// <summary>Saves a picture of the saved avatar, not of the one being edited.</summary>
    public void Download()
    {
        notificationPanelLauncher.Toast(Trans.Avatarometer.SavingImage);
        StartRoutine(SavePicture());
        Hide();
    }

    /// <summary>There is nowhere to share to: it only closes the menu.</summary>
    public void Share() => Hide();

    private IEnumerable<Wait> SavePicture()
    {
        yield return Wait.Seconds(DownloadSeconds);
        // The avatar is read here, after the wait, and not when the entry was pressed. Name and
        // picture are both made before TryWrite is entered, so its catch covers only the folder,
        // the encoding and the writing.
        var isSaved = TryWrite(PictureName(session.Player.Username, Host.Clock.GetLocalNow(), Host.Random), TakePicture());
        notificationPanelLauncher.Toast(isSaved ? Trans.Avatarometer.ImageSaved : Trans.Avatarometer.ErrorOnSavingImage);
    }

    private Texture TakePicture()
    {
        avatarToTexture.ActiveRenderCamera();
        avatarToTexture.ActivateBg();
        avatarToTexture.SetBgScale(DownloadBackgroundScale);
        avatarToTexture.GetRenderToTextureCamera().Render(session.Player.Avatar);
        // The texture is fetched while the camera is still active; the lines after it put scale,
        // background and camera back in reverse order.
        var picture = avatarToTexture.GetRenderTexture()!;
        avatarToTexture.SetBgScale(1);
        avatarToTexture.DeactivateBg();
        avatarToTexture.DeactiveRenderCamera();
        return picture;
    }

    private static bool TryWrite(string name, Texture picture)
    {
        try
        {
            // A null or empty folder takes the same way out as a failed write, because
            // DirectoryNotFoundException is an IOException: a warning in the log and false.
            if (Host.Environment.PicturesFolder is not { Length: > 0 } folder)
                throw new DirectoryNotFoundException("There is no pictures folder.");
            File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(folder).FullName, name), picture.EncodePng());
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The avatar's picture was not saved: {error.Message}");
            return false;
        }
    }
}

internal sealed class AvatarOptionsMediator : Mediator<AvatarOptionsView>
{
    protected override void OnRegister()
    {
        Listen(CoreEvents.ON_OPTIONS, View.Show);
        View.Hide();
    }
}
