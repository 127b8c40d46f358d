namespace Palomir.Scripts.UI.Components;

/// <summary>One side of an identity document: the prompt to photograph it, or the photo.</summary>
public sealed class TakePictureButton(Button button, Node takenImage, Node takePictureBlock) : Component
{
    public Button Button => button;

    public void Init(bool hasPicture)
    {
        takenImage.SetActive(hasPicture);
        takePictureBlock.SetActive(!hasPicture);
    }

    public void InitTaken() => Init(hasPicture: true);

    public void InitEmpty() => Init(hasPicture: false);
}
