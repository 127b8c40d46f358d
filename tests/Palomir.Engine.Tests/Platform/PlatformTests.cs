/*
 * Checks which addresses the host agrees to open, and how files built into the test assembly are
 * found as resources. Mount has to come before the lookups, which use paths without an extension.
 */
namespace Palomir.Engine.Tests;

public sealed class PlatformTests : SceneTest
{
    [Theory]
    [InlineData("https://palomir.example/terms", true)]
    [InlineData("tel:+15025550142", true)]
    [InlineData("mailto:support@palomir.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void OnlyWebPhoneAndMailAddressesAreOpened(string? address, bool opens)
    {
        Driver.Host.OpenAddress(address);

        // A refused address, null included, is dropped without an exception and leaves the list of
        // opened addresses empty.
        Assert.Equal(opens, Driver.Host.OpenedAddresses.Count == 1);
    }

    [Fact]
    public void ResourcesLoadByPathListInAStableOrderAndAreNullWhenMissing()
    {
        Resources.Mount(typeof(PlatformTests).Assembly);

        Assert.Equal(["Fixtures/Flag", "Fixtures/track"], Resources.List("Fixtures"));
        Assert.Equal(new Track("Larch Park"), Resources.LoadJson<Track>("Fixtures/track"));
        // The ?? joins both lookups in one check: the result is null only if the text and the
        // image are both missing.
        Assert.Null(Resources.LoadText("Fixtures/none") ?? (object?)Resources.LoadImage("Fixtures/none"));

        Show(new Picture(Resources.LoadImage("Fixtures/Flag")).Sized(100, 50));
        // The fixture is red in its left half and white in its right.
        Assert.Equal([Red, Color.White], [Pixel(25, 25), Pixel(75, 25)]);
    }

    private sealed record Track(string Name);
}
