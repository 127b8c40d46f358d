namespace Palomir.Sandbox.Accounts;

/// <summary>Short-lived tokens, each of which stands for a value. Only their digests are kept.</summary>
public sealed class Vouchers<T> where T : class
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public List<Voucher> Issued { get; init; } = [];

    public string Issue(T value, DateTimeOffset now)
    {
        var token = Secret.NewToken();
        Issued.RemoveAll(voucher => voucher.Expiry <= now);
        Issued.Add(new Voucher(Secret.Digest(token), value, now + Lifetime));
        return token;
    }

    /// <summary>Null for a token that is unknown, spent or too old.</summary>
    public T? Find(string token, DateTimeOffset now) =>
        Issued.Find(voucher => voucher.Digest == Secret.Digest(token) && now < voucher.Expiry)?.Value;

    public void Spend(string token) => Issued.RemoveAll(voucher => voucher.Digest == Secret.Digest(token));

    public sealed record Voucher(string Digest, T Value, DateTimeOffset Expiry);
}
