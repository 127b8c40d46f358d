namespace Palomir.Scripts.UI;

/// <summary>
/// A spinner that turns clockwise, at <paramref name="rotateSpeed"/> degrees a second, and shows only while loading.
/// </summary>
public sealed class LoadingCircle(Graphic fillingImage, float rotateSpeed = 200) : Component
{
    private bool _isLoading = true;

    public Graphic FillingImage => fillingImage;

    public void SetLoading(bool isLoading) => fillingImage.Enabled = _isLoading = isLoading;

    protected override void OnUpdate()
    {
        if (_isLoading)
            fillingImage.Node.Rotation = (fillingImage.Node.Rotation - rotateSpeed * Time.Delta) % 360;
    }
}
