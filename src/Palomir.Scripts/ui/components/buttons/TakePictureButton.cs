namespace Palomir.Scripts.UI.Components;

/// <summary>One side of an identity document: the prompt to photograph it, or the photo.</summary>
public sealed class TakePictureButton(Button button, Node takenImage, Node takePictureBlock) : Component
{
    public Button Button => button;

    public Node TakenImage => takenImage;

    public Node TakePictureBlock => takePictureBlock;

    public void Init(bool hasPicture)
    {
        if (hasPicture)
            InitTaken();
        else
            InitEmpty();
    }

    public void InitTaken()
    {
        TakenImage.SetActive(true);
        TakePictureBlock.SetActive(false);
    }

    public void InitEmpty()
    {
        TakenImage.SetActive(false);
        TakePictureBlock.SetActive(true);
    }
}
