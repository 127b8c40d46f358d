using Palomir.Engine.Drawing;

namespace Palomir.Driver;

/// <summary>A camera that sees the front of the specimen licence unless it is shown something else.</summary>
public sealed class FakeCamera(Func<Image>? subject = null)
    : StillCamera(subject ?? (() => Resources.LoadImage("Textures/kyc/SpecimenFront")!))
{
    /// <summary>The user's answer to the question for permission; null while they have given none.</summary>
    public bool? IsAllowed { get; set; } = true;

    protected override bool IsRefused => IsAllowed == false;

    protected override CameraFrame? Read() => IsAllowed == true ? base.Read() : null;
}
