namespace Anvilory.Game.Shell.Currency;

/// <summary>A two-way mapping of 32-bit integers: Decrypt(Encrypt(x)) is x for every x.</summary>
public interface IIntCipher
{
    int Encrypt(int source);

    int Decrypt(int encrypted);
}
