using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The bank transfer on the funding screen. It shows the one block that fits the state of the bank account.</summary>
public sealed class WithdrawView(WithdrawView.Parts parts) : BaseView
{
    private static EftModel Eft => App.Model.Funding.Eft;

    protected override void OnCreate()
    {
        Eft.UpdateStartedEvent += ResetWithdrawViewBlocksStatus;
        Eft.UpdateFinishedEvent += OnEftStatusUpdateFinished;
        Eft.UpdateFailedEvent += OnEftStatusUpdateFailed;
        ShowBlock(null, isLoading: true);
    }

    protected override void OnFirstFrame() => Eft.UpdateFromNetwork();

    protected override void OnClose()
    {
        Eft.UpdateStartedEvent -= ResetWithdrawViewBlocksStatus;
        Eft.UpdateFinishedEvent -= OnEftStatusUpdateFinished;
        Eft.UpdateFailedEvent -= OnEftStatusUpdateFailed;
    }

    private void ResetWithdrawViewBlocksStatus() => ShowBlock(null, isLoading: true);

    private void OnEftStatusUpdateFinished() => ShowBlock(Eft.Status switch
    {
        EEftStatus.Active => parts.Registered,
        EEftStatus.Pending => parts.Pending,
        _ => parts.NotRegistered,
    });

    private void OnEftStatusUpdateFailed(ErrorInfoModel error)
    {
        // A refresh that was cancelled has not failed: a newer one runs, or the login has ended.
        if (error.IsCancellation)
            return;

        ShowBlock(null);
        ShowError(error.ParsedMessage);
    }

    /// <param name="shown">Null for none.</param>
    private void ShowBlock(Node? shown, bool isLoading = false)
    {
        parts.LoadingCircle.SetLoading(isLoading);
        foreach (var block in (Node[])[parts.NotRegistered, parts.Pending, parts.Registered])
            block.SetActive(block == shown);
    }

    /// <summary>The blocks must be plain nodes: a view would be switched on whenever the screen is shown.</summary>
    public sealed record Parts(Node NotRegistered, Node Pending, Node Registered, NewLoadingCircle LoadingCircle);
}

/// <summary>The number of the registered bank account, masked but for its end.</summary>
public sealed class BankAccountDisplay(Label text) : Component
{
    private const int ShownCharacters = 3;

    protected override void OnEnable()
    {
        App.Model.Funding.Eft.UpdateFinishedEvent += Fill;
        Fill();
    }

    protected override void OnDisable() => App.Model.Funding.Eft.UpdateFinishedEvent -= Fill;

    private void Fill()
    {
        var number = App.Model.Funding.Eft.BankAccountNumber ?? "";
        text.Text = string.Concat(number.TakeLast(ShownCharacters)).PadLeft(number.Length, '*');
    }
}

/// <summary>The user's address on file, in two lines. A part that is missing leaves its place empty.</summary>
public sealed class AddressDisplay(Label text) : Component
{
    protected override void OnEnable()
    {
        App.Model.KYC.CurrentAddress.UpdateFinishedEvent += Fill;
        Fill();
    }

    protected override void OnDisable() => App.Model.KYC.CurrentAddress.UpdateFinishedEvent -= Fill;

    private void Fill()
    {
        var address = App.Model.KYC.CurrentAddress;
        text.Text = $"{address.StreetNumber} {address.Street} {address.StreetType}, {address.City}\n"
            + $"{address.Province} {address.PostalCode}";
    }
}
