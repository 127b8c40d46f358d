using Palomir.Scripts.Model.Kyc;

namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>A view whose model takes a postal code and looks it up.</summary>
public interface IPostalCodeInputView
{
    event Action? InitializedEvent;

    /// <summary>Null until the view is bound.</summary>
    IKycPostalCodeSetter PostalCodeModel { get; }
}

/// <summary>A view whose model takes the street address within the postal code that was looked up.</summary>
public interface IKycAddressInputView : IPostalCodeInputView
{
    IKycAddressSetter AddressInputModel { get; }
}

/// <summary>A group of fields that follows the postal-code look-up of its view while it is shown.</summary>
public abstract class BaseAddressGroup<TView> : BaseKycNewCustomerComponent where TView : class, IPostalCodeInputView
{
    private KycAddressDetailsRequestEntity? _lookUp;

    protected TView View => Node.GetInParent<TView>()!;

    protected static CurrentAddressModel AddressOnFile => App.Model.KYC.CurrentAddress;

    // A screen is shown before it is bound, so the binding follows the look-up anew.
    protected override void OnCreated() => View.InitializedEvent += OnViewBound;

    protected override void OnEnable() => FollowLookUp();

    protected override void OnDisable() => Follow(null);

    protected override void OnDestroy() => View.InitializedEvent -= OnViewBound;

    /// <summary>What the group does when the look-up succeeds.</summary>
    protected abstract Action LookUpFinished { get; }

    /// <summary>What the group does when the look-up fails, if anything.</summary>
    protected virtual Action<ErrorInfoModel>? LookUpFailed => null;

    private void OnViewBound()
    {
        if (IsActiveAndEnabled)
            FollowLookUp();
    }

    private void FollowLookUp() => Follow(View.PostalCodeModel?.AddressDetails.UpdateAddressRequest);

    private void Follow(KycAddressDetailsRequestEntity? lookUp)
    {
        _lookUp?.RequestFinishedEvent -= LookUpFinished;
        _lookUp?.RequestFailedEvent -= LookUpFailed;
        _lookUp = lookUp;
        _lookUp?.RequestFinishedEvent += LookUpFinished;
        _lookUp?.RequestFailedEvent += LookUpFailed;
    }
}
