namespace Palomir.Scripts.UI.Screens.Profile;

/// <summary>The user's name and level, above their badges, achievements and daily task.</summary>
[PrefabFolder("Lobby")]
public sealed class ProfileScreen(AvatarItem avatar) : BaseScreen
{
    protected override void OnShow() => avatar.SetAvatar(Avatars.PictureOf(App.Model.User.AvatarId));

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }
}

/// <summary>Shows the avatar that it is given.</summary>
public sealed class AvatarItem(Picture avatarImage) : Component
{
    public void SetAvatar(Image sprite) => avatarImage.Image = sprite;
}

/// <summary>The user's name.</summary>
public sealed class UsernameComponent(Label username) : Component
{
    protected override void OnEnable() => username.Text = App.Model.User.UserName ?? "";
}

/// <summary>The experience collected, out of the total for the next level, as it stands when the line appears.</summary>
public sealed class ExperienceComponent(Label experience) : Component
{
    private const string EXPERIENCE_FORMAT = "{0}/{1} XP";

    protected override void OnEnable()
    {
        var leveling = App.Model.Gamification.Leveling;
        experience.Text = string.Format(EXPERIENCE_FORMAT, leveling.TotalExp, leveling.ToNextLevelExp);
    }
}
