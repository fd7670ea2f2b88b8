/*
 * Gives the opener a file, a javascript and an ftp address, and expects each to be refused with an
 * ArgumentException.
 */
namespace FiveDays.Desktop.Tests;

public class XdgWebOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    public void OnlyWebAddressesAreHandedOn(string address)
    {
        Assert.Throws<ArgumentException>(() => new XdgWebOpener().Open(new Uri(address)));
    }
}
