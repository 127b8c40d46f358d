using System.Text.Json;

namespace Palomir.Scripts.Network;

/// <summary>A frame from the server. One with an id must be acknowledged.</summary>
[CamelCaseJson]
public sealed record WebSocketIncomingMessageList(JsonElement[]? Items, string? MessageId);

/// <summary>An item of a frame, as far as the connection cares: its body is for the subscriber to read.</summary>
public sealed record WebSocketIncomingMessageModel(string Type, string Json)
{
    /// <summary>Null for an item that names no type.</summary>
    public static WebSocketIncomingMessageModel? From(JsonElement item) =>
        item.ValueKind == JsonValueKind.Object
        && item.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String
            ? new WebSocketIncomingMessageModel(type.GetString()!, item.GetRawText())
            : null;
}

/// <summary>A message to the server that consists of its name.</summary>
public sealed record WebSocketMessageModel(string Message);

/// <summary>The acknowledgement of a frame.</summary>
public sealed class WebSocketMessageHandshake(string id)
{
    public string Message => "MessageReceived";

    public WebSocketHandshakeBody Body => new(id);
}

public sealed record WebSocketHandshakeBody(string Id);
