namespace Client.Foundation;

/// <summary>General callback types offered to the loaded game code.</summary>
public class DelegateDefine
{
    public delegate void VoidDelegate();
    public delegate void OneDelegate<T>(T t);
    public delegate void TwoDelegate<T, U>(T t, U u);
    public delegate void ThreeDelegate<T, U, V>(T t, U u, V v);
    public delegate void FourDelegate<T, U, V, W>(T t, U u, V v, W w);
    public delegate void MulDelegate(params object[] args);
    public delegate void OneMulDelegate<T>(T t, params object[] args);
    public delegate bool BoolVoidDelegate();
    public delegate bool BoolOneDelegate<T>(T t);
    public delegate bool BoolTwoDelegate<T, U>(T t, U u);
    public delegate bool BoolThreeDelegate<T, U, V>(T t, U u, V v);
    public delegate bool BoolFourDelegate<T, U, V, W>(T t, U u, V v, W w);
    public delegate bool BoolMulDelegate(params object[] args);
    public delegate string StringVoidDelegate();
    public delegate string StringOneDelegate<T>(T t);
    public delegate string StringTwoDelegate<T, U>(T t, U u);
    public delegate string StringThreeDelegate<T, U, V>(T t, U u, V v);
    public delegate string StringFourDelegate<T, U, V, W>(T t, U u, V v, W w);
    public delegate string StringMulDelegate(params object[] args);
}
