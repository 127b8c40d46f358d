namespace Palomir.Scripts.Services;

/// <summary>Asks for the HLS address of a track's live event. The stage server has one test stream for all tracks.</summary>
public sealed class LiveVideoRequest(string trackEventCode) : BaseRequest<LiveVideoResponseModel>
{
    public override string Url => $"{RequestURLHelper.RACE_LIVE_VIDEO}/{RequestURLHelper.Escape(EventCode)}";

    private string EventCode => App.Services.AppManagement.IsStageMode ? "TEST" : trackEventCode;

    public override void Initialize() => RequestGenerator = new GetRequestGenerator(Url) { Timeout = 30 };
}

[CamelCaseJson]
public sealed record LiveVideoResponseModel(string? RcnLiveVideoLink);
