/*
 * Both directions return their argument, which trivially keeps the round trip IIntCipher requires.
 */
namespace Anvilory.Game.Shell.Currency;

/// <summary>The identity cipher.</summary>
public sealed class DummyIntCipher : IIntCipher
{
    public int Encrypt(int source) => source;

    public int Decrypt(int encrypted) => encrypted;
}
