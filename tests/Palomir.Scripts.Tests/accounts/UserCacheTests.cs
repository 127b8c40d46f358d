/*
 * Checks the cache of user settings on three levels: the encrypted file on disk, the dictionary in
 * memory and the mirror on the server. The tests drive a whole app through AppDriver and reach the
 * cache through App.Services. Values set in the dictionary need a SaveCurrentModel before a
 * Restart can read them back. SetField and GetFields go through the sandbox server, whose recorded
 * calls show what was sent.
 */
using System.Security.Cryptography;
using System.Text;
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class UserCacheTests
{
    /// <summary>
    /// Looked up on each use and not held, so that after a Restart a test reads the model of the
    /// app now running.
    /// </summary>
    private static UserCachedDataModel Cache => App.Services.UserCache.Model;

    [Fact]
    public void TheFileIsEncryptedUnderTheAgreedKeyAndOutlivesARestart()
    {
        using var app = new AppDriver();
        (Cache["Note"], Cache["Nothing"]) = ("é: \"quoted\"", null);
        App.Services.UserCache.SaveCurrentModel();

        using var aes = Aes.Create();
        // The key hashes a fixed text joined to a value from the device's preferences. SHA-256
        // gives the 32 bytes of an AES-256 key and MD5 the 16 bytes of one block for the
        // initialization vector. Changing any part of either makes files already on devices
        // unreadable.
        aes.Key =
            SHA256.HashData(Encoding.ASCII.GetBytes("test-deviceFALCON_drift@1994" + app.Host.Preferences.Get("QAsd123XCExdea")));
        var plain = aes.DecryptCbc(File.ReadAllBytes(FileOf(app)), MD5.HashData("FALCON_drift@1994_SINGLE"u8));
        // A null value is written out as a null and not skipped, so the key itself survives the
        // restart.
        Assert.Contains("\"Nothing\":null", Encoding.UTF8.GetString(plain));

        app.Restart();
        Assert.Equal(("é: \"quoted\"", null), (Cache["Note"], Cache["Nothing"]));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("another key")]
    public void AnUnreadableFileIsACleanFirstStart(string damage)
    {
        using var app = new AppDriver();
        // The login puts a refresh token and an email into the file, so the nulls asserted later
        // come from the damage and not from an empty cache.
        app.LogIn();

        app.Restart(whileClosed: () =>
        {
            // Removing the preference changes the derived key while the file stays whole. The cut
            // leaves 21 bytes, which is one AES block of 16 and 5 bytes over, so the last block is
            // incomplete.
            if (damage == "another key")
                app.Host.Preferences.Remove("QAsd123XCExdea");
            else
                File.WriteAllBytes(FileOf(app), damage == "empty" ? [] : File.ReadAllBytes(FileOf(app))[..21]);
        });

        Assert.Equal((null, null), (App.Model.AuthToken.RefreshToken, App.Model.AuthToken.CredentialEmail));
        // All three kinds of damage end in the same log entry, with the position a JSON parser
        // reports, here its first line.
        Assert.Contains(app.Logged, entry => entry.Message.Contains("The user cache cannot be read: ")
            && entry.Message.Contains("LineNumber: 0"));
        app.LogIn();
    }

    [Fact]
    public void ASaveThatFailsKeepsTheOldFileAndTheAppGoing()
    {
        using var app = new AppDriver();
        App.Model.AuthToken.SaveEmailToCache("kept@palomir.test");
        // A directory standing where the draft file should go makes writing the draft fail. The
        // email was saved before that, so it is what the restart must find.
        Directory.CreateDirectory(FileOf(app) + ".draft");

        app.LogIn();

        app.Restart();
        Assert.Equal("kept@palomir.test", App.Model.AuthToken.CredentialEmail);
    }

    [Fact]
    public void AWriteSupersedesOnlyWritesOfItsOwnKey()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Advance(1.5f);
        var announcements = 0;
        App.Services.UserCache.UpdatedFromCacheEvent += () => announcements++;
        App.Services.UserCache.UserCacheUpdatedEvent += () => announcements++;
        // The delayed answer keeps the first write open while the others queue up behind it.
        app.Sandbox.Delay("setCacheField", 1);

        Cache.SetField.SendRequest(new("AvatarId", "1"));
        Cache.SetField.SendRequest(new("ProMode", "False"));
        Cache.SetField.SendRequest(new("OddsStlye", "American"));
        Cache.SetField.SendRequest(new("ProMode", "True"));
        // Five writes give four calls. ProMode=False is dropped because ProMode=True follows while
        // it still waits, whereas AvatarId=1 is sent although AvatarId=2 comes later.
        app.Succeed(Cache.SetField.SendRequestAwaitable(new("AvatarId", "2")));

        Assert.Equal(
            ["AvatarId=1", "OddsStlye=American", "ProMode=True", "AvatarId=2"],
            app.Sandbox.CallsTo("setCacheField").Select(call => $"{call.Json["FieldName"]}={call.Json["FieldValue"]}"));
        var user = App.Model.User;
        // The zero shows that field writes reach the user model without raising either of the two
        // cache events.
        Assert.Equal(("2", EHorseOddsStyle.American, true, 0), (user.AvatarId, user.OddsStyle, user.IsProMode, announcements));
    }

    [Fact]
    public void TheMirrorChangesTheCacheOnlyOnceTheServerAgrees()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Succeed(Cache.SetField.SendRequestAwaitable(new("Tutorial", """{"a":1}""")));
        // The refused write leaves the earlier value in place; the cache is not changed ahead of
        // the answer.
        app.Sandbox.Fail("setCacheField");
        app.Await(Cache.SetField.SendRequestAwaitable(new("Tutorial", "null")));
        Assert.Equal("""{"a":1}""", Cache["Tutorial"]);

        (Cache["Tutorial"], Cache["LikedHorses"]) = ("stale", "stale");
        // The server's answer wins over both stale entries: Tutorial gets back its stored value,
        // and LikedHorses, which was never stored there, loses its key altogether.
        app.Succeed(Cache.GetFields.SendRequestAwaitable(["Tutorial", "LikedHorses"]));

        Assert.Equal("""{"RequestFields":["Tutorial","LikedHorses"]}""", app.Sandbox.LastCall("getCacheFields").Body);
        Assert.Equal(("""{"a":1}""", false), (Cache["Tutorial"], Cache.ContainsKey("LikedHorses")));
    }

    /// <summary>
    /// The flag is read without regard to case; an empty text counts as true but an unknown word as
    /// false. The mode is accepted by name only, so "2" falls back to Simple just as an empty text
    /// does.
    /// </summary>
    [Theory]
    [InlineData("TRUE", "Bundles", true, EBetsShowStatus.Bundles)]
    [InlineData("yes", "2", false, EBetsShowStatus.Simple)]
    [InlineData("", "", true, EBetsShowStatus.Simple)]
    public void DisplayChoicesAreReadLeniently(string neverLock, string mode, bool isNeverLock, EBetsShowStatus shown)
    {
        using var app = new AppDriver();
        (Cache["NeverLockOnActiveStream"], Cache["BetShowStatus"]) = (neverLock, mode);
        App.Services.UserCache.SaveCurrentModel();

        app.Restart();

        Assert.Equal((isNeverLock, shown), (App.Model.User.NeverLockOnActiveStream, App.Model.User.BetShowStatus));
    }

    [Fact]
    public void ForgetMeLeavesOnlyTheKeysOfTheDevice()
    {
        using var app = new AppDriver();
        app.LogIn(DemoAccounts.Free);
        app.Succeed(Cache.SetField.SendRequestAwaitable(new("AvatarId", "7")));

        app.Succeed(App.Services.Login.ForgetMe.SendRequestAwaitable());

        Assert.Equal(
            ["device_id", "user_id", "app_ver"], app.Sandbox.LastCall("forgetme").Json.AsObject().Select(pair => pair.Key));
        Assert.Null(App.Model.User.AvatarId);
        app.Restart();
        // FirstLaunch is taken out of the comparison, so the test passes with or without it.
        // AvatarId must be gone, while Email and RefreshToken keep their keys with an empty and a
        // null value.
        Assert.Equal(["Email", "IsSignupBlocked", "RefreshToken", "TARGET_SERVER"], Cache.Keys.Except(["FirstLaunch"]).Order());
        Assert.Equal(("", null), (Cache["Email"], Cache["RefreshToken"]));
    }

    [Fact]
    public void APairIsRemovedByItsKeyWhateverItsValueButOnlyContainedWithIt()
    {
        using var app = new AppDriver();
        // The interface view is needed to reach the members that take a whole pair. Contains
        // compares key and value, but Remove goes by the key alone, unlike the same member of the
        // library's Dictionary.
        ICollection<KeyValuePair<string, string?>> pairs = Cache;
        Cache.Add("Note", "kept");

        Assert.False(pairs.IsReadOnly || pairs.Contains(new("Note", "other")));
        Assert.Throws<ArgumentException>(() => pairs.Add(new("Note", "again")));
        Assert.True(pairs.Remove(new("Note", "other")));
        Assert.False(Cache.ContainsKey("Note"));
        Assert.Throws<KeyNotFoundException>(() => Cache["Note"]);
    }

    private static string FileOf(AppDriver app) => Path.Combine(app.Host.DataFolder, UserCacheService.ModelsDataFile);
}
