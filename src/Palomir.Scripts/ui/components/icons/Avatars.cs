namespace Palomir.Scripts.UI.Components;

/// <summary>The racing silks that a user can wear. An avatar's id is the name of its picture.</summary>
public static class Avatars
{
    private const string Folder = "Textures/Avatars/";

    /// <summary>In numerical order.</summary>
    public static IReadOnlyList<string> Ids =>
        field ??= [.. Resources.List(Folder).Select(path => path[Folder.Length..]).OrderBy(id => id.Length)];

    /// <summary>The id may come from the server: one that names no avatar gets the plain grey silks.</summary>
    public static Image PictureOf(string? id) => Resources.LoadImage(Ids.Contains(id) ? Folder + id : "Textures/NoAvatar")!;
}

/// <summary>One tile of the avatar selection, bound to an avatar's id.</summary>
public sealed class AvatarSilk(Button button, Picture avatarImage) : ItemComponent<string>
{
    public event Action<AvatarSilk>? AvatarClickedEvent;

    public string AvatarId { get; private set; } = "";

    public void Select() => BaseSelectableEffectComponent.SetAll(Node, selected: true);

    public void Deselect() => BaseSelectableEffectComponent.SetAll(Node, selected: false);

    protected override void OnCreated() => button.Clicked += () => AvatarClickedEvent?.Invoke(this);

    protected override void Bind(string id) => (AvatarId, avatarImage.Image) = (id, Avatars.PictureOf(id));
}

/// <summary>Shows the user's avatar, afresh each time it appears. Its button opens the avatar selection.</summary>
public sealed class SelectAvatarBlock(Picture avatarImage, Button selectAvatarButton) : Component
{
    public void SetAvatar() => avatarImage.Image = Avatars.PictureOf(App.Model.User.AvatarId);

    protected override void OnCreated() => selectAvatarButton.Clicked += App.Services.Navigation.Login.OpenSelectAvatarScreen;

    protected override void OnEnable() => SetAvatar();
}
