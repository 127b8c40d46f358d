using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>One key and its new value; <see cref="UserCachedDataModel.DeletedValue"/> deletes it.</summary>
public sealed record SetCacheFieldInput(
    [property: JsonPropertyName("FieldName")] string FieldName,
    [property: JsonPropertyName("FieldValue")] string? FieldValue) : IRequestModel;

/// <summary>Writes one key of the user cache to the server.</summary>
public sealed class SetCacheFieldRequest(SetCacheFieldInput field) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.SET_CACHE_FIELD_URL;

    protected override IRequestModel GenerateRequestModel() => field;
}

/// <summary>Sends writes one at a time, in order. A write supersedes only earlier writes of the same key.</summary>
public sealed class SetCacheFieldRequestEntity
    : BaseParametrizedRequestEntity<SetCacheFieldInput, SetCacheFieldRequest, EmptyResponseModel>
{
    private readonly LinkedList<string> _queuedKeys = [];

    public override async Task<NetworkRequestAsyncResult<EmptyResponseModel>> SendRequestAwaitable(
        SetCacheFieldInput field, CancellationToken token = default, TimeSpan delayBetweenRequests = default)
    {
        Drop(key => key == field.FieldName);
        var place = _queuedKeys.AddLast(field.FieldName);
        if (place.Previous is not null)
            await Wait.While(() => place.Previous is not null);
        if (place.List is null)
            return new(false, ErrorInfoModel.OperationCancelled.Reuse(), null);

        try
        {
            return await base.SendRequestAwaitable(field, token, delayBetweenRequests);
        }
        finally
        {
            _queuedKeys.Remove(place);
        }
    }

    /// <summary>Gives up every write that has not been answered.</summary>
    public void DropAll() => Drop(_ => true);

    protected override SetCacheFieldRequest CreateRequest(SetCacheFieldInput field) => new(field);

    // The write under way keeps its place until it ends, so that the server cannot see an older value last.
    private void Drop(Func<string, bool> match)
    {
        if (_queuedKeys.First is not { } running)
            return;
        if (match(running.Value))
            Cancel();

        for (var waiting = running.Next; waiting is not null;)
        {
            var next = waiting.Next;
            if (match(waiting.Value))
                _queuedKeys.Remove(waiting);
            waiting = next;
        }
    }
}
