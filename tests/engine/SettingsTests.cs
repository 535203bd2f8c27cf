/*
 * Checks the range of the ports in the settings: 0, 1 and 65535 pass, while -1, 65536 and above
 * are refused with an error that names the setting.
 */
namespace ChalkDays.Engine.Tests;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("""{}""", null)]
    [InlineData("""{"mailPort": 65535, "mailFallbackPort": 1, "cosLoopbackPort": 0}""", null)]
    [InlineData("""{"mailPort": 70000}""", "mailPort")]
    [InlineData("""{"cosLoopbackPort": 99999}""", "cosLoopbackPort")]
    [InlineData("""{"mailFallbackPort": -1}""", "mailFallbackPort")]
    [InlineData("""{"mailPort": 65536}""", "mailPort")]
    public void APortThatNoAddressCanHaveIsRefused(string settings, string? refused)
    {
        var error = Record.Exception(() => Stage.OfflineSettings().With(settings).CheckPorts());

        // The setting's name is the text between the first two quotes of the message.
        Assert.Equal(refused, error is null ? null : Assert.IsType<InvalidDataException>(error).Message.Split('"')[1]);
    }
}
