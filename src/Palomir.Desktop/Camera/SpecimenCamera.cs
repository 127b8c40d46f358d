using Palomir.Engine.Drawing;
using Palomir.Engine.Net;
using Palomir.Scripts.Network;
using Palomir.Scripts.Services;
using Palomir.Scripts.UI;
using Palomir.Scripts.UI.Screens.Kyc;

namespace Palomir.Desktop;

/// <summary>Stands in for a missing camera, against the sandbox only: it sees the side of a specimen that is asked for.</summary>
public sealed class SpecimenCamera() : StillCamera(Specimen)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Only the sandbox answers this address, whether it is the built-in one or runs by itself.</summary>
    public static async Task<IReadOnlyList<ICamera>> List()
    {
        var answer = await WebRequest.Get($"{RequestURLHelper.SERVER_URL}/sandbox/identities?provider=Google", Patience).Send();
        return answer.Error is null && answer.Text.Contains("\"identities\"") ? [new SpecimenCamera()] : [];
    }

    private static Image Specimen()
    {
        var side = (UIManager.ScreenManager.CurrentView as ConfirmPhotoScreen)?.ContextData.Side ?? ScanLicenseSide.Front;
        return Resources.LoadImage($"Textures/kyc/Specimen{side}")!;
    }
}
