using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Palomir.Scripts.Services;

/// <summary>Encrypts the user cache under a key that belongs to this device and this installation.</summary>
/// <remarks>The cipher, the key derivation and the fixed IV are the file format: changing any loses every stored cache.</remarks>
public sealed class EncryptionService
{
    public const int KEY_SIZE = 32;
    public const int IV_SIZE = 16;

    private const string InstallStringKey = "QAsd123XCExdea";
    private const int InstallStringLength = 256;

    private byte[] _keyPhrase = new byte[KEY_SIZE];
    private byte[] _iV = new byte[IV_SIZE];

    public void Initialize()
    {
        var preferences = Host.Current.Preferences;
        if (preferences.Get(InstallStringKey) is not { } installString)
            preferences.Set(InstallStringKey, installString = StringUtils.RandomString(InstallStringLength));

        var secrets = AppConfiguration.Instance.Secrets;
        var deviceId = App.Services.AppManagement.DeviceID;
        _keyPhrase = SHA256.HashData(Encoding.ASCII.GetBytes(deviceId + secrets.CacheKeyPhrase + installString));
        _iV = MD5.HashData(Encoding.ASCII.GetBytes(secrets.CacheIvPhrase));
    }

    public byte[] Encrypt(IReadOnlyDictionary<string, string?> data)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(JsonSerializer.SerializeToUtf8Bytes(data), _iV);
    }

    /// <summary>Null when the bytes are damaged or were written under another key.</summary>
    public Dictionary<string, string?>? Decrypt(byte[] bytes)
    {
        byte[] plain;
        try
        {
            using var aes = CreateCipher();
            plain = aes.DecryptCbc(bytes, _iV);
        }
        catch (CryptographicException e)
        {
            Log.Error($"The user cache cannot be decrypted: {e.Message}");
            plain = [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(plain);
        }
        catch (JsonException e)
        {
            Log.Error($"The user cache cannot be read: {e.Message}");
            return null;
        }
    }

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = _keyPhrase;
        return aes;
    }
}
