using System.Runtime.InteropServices;
using Engine;

namespace Client.Gameplay;

/// <summary>
/// Owns one instance of the native match library "gamelib" and makes every call into it. The library is
/// loaded only from the application's own folder; each entry point is looked up on its first use.
/// After each decoded frame the two native buffers are copied into client arrays. Once disposed, the
/// instance and its buffers are gone and every call is refused with <see cref="ObjectDisposedException"/>.
/// </summary>
public unsafe class GameLibWrapper : IDisposable
{
    public const string DLL = "gamelib";
    public const int OUTPUT_BUFFER_SIZE = 613;
    public const int MATRIX_BUFFER_SIZE = 2720;

    IntPtr gameLib;
    IntPtr _outputBufferPtr;
    IntPtr _matrixBufferPtr;
    bool _disposed;
    readonly float[] _outputBuffer = new float[OUTPUT_BUFFER_SIZE];
    readonly float[] _matrixBuffer = new float[MATRIX_BUFFER_SIZE];

    public GameLibWrapper()
    {
        gameLib = CreateGameLib();
    }

    ~GameLibWrapper()
    {
        Log.Info("GameLibWrapper::~GameLibWrapper()");
        Dispose(false);
    }

    public virtual void Dispose()
    {
        Log.Info("GameLibWrapper::Dispose()");
        Dispose(true);
    }

    protected virtual void Dispose(bool isDispose)
    {
        Log.Info("GameLibWrapper::Dispose()" + isDispose);
        // The buffers live inside the native instance: their addresses die with it.
        _disposed = true;
        _outputBufferPtr = IntPtr.Zero;
        _matrixBufferPtr = IntPtr.Zero;
        if (gameLib != IntPtr.Zero)
        {
            DisposeGameLib(gameLib);
            gameLib = IntPtr.Zero;
        }
        if (isDispose) GC.SuppressFinalize(this);
    }

    public void SetInvert(int invert) => SetInvert(Handle, invert);

    public void InitRoundData(int version, int frameCount, byte[]? data, int size, bool isRoundEnd)
    {
        IntPtr handle = Handle;
        _outputBufferPtr = InitRoundData(handle, version, frameCount, data, size, isRoundEnd ? 1 : 0);
        _matrixBufferPtr = GetPlayerDataPtr(handle);
    }

    public void ConcatRoundData(int version, int frameCount, byte[]? data, int size, bool isRoundEnd) =>
        ConcatRoundData(Handle, version, frameCount, data, size, isRoundEnd ? 1 : 0);

    public void ReleaseRoundData() => ReleaseRoundData(Handle);

    public int Update() => Update(Handle);

    public float[] MarshalOutPutData()
    {
        ThrowIfDisposed();
        if (_outputBufferPtr != IntPtr.Zero) Marshal.Copy(_outputBufferPtr, _outputBuffer, 0, OUTPUT_BUFFER_SIZE);
        return _outputBuffer;
    }

    public float[] MarshalPlayerMatrixData()
    {
        ThrowIfDisposed();
        if (_matrixBufferPtr != IntPtr.Zero) Marshal.Copy(_matrixBufferPtr, _matrixBuffer, 0, MATRIX_BUFFER_SIZE);
        return _matrixBuffer;
    }

    public IntPtr GetPlayerDataPtr() => GetPlayerDataPtr(Handle);
    public IntPtr GetBallDataPtr() => GetBallDataPtr(Handle);
    public IntPtr GetPlayerTypePtr() => GetPlayerTypePtr(Handle);

    IntPtr Handle
    {
        get
        {
            ThrowIfDisposed();
            return gameLib;
        }
    }

    void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    public static IntPtr CreateGameLib() => ((delegate* unmanaged<IntPtr>)GamelibExports.Get(0, "CreateGameLib"))();

    public static void DisposeGameLib(IntPtr handle) => ((delegate* unmanaged<IntPtr, void>)GamelibExports.Get(1, "DisposeGameLib"))(handle);

    public static void SetInvert(IntPtr handle, int invert) => ((delegate* unmanaged<IntPtr, int, void>)GamelibExports.Get(2, "SetInvert"))(handle, invert);

    /// <summary>Starts a round; <paramref name="size"/> must lie within <paramref name="data"/> (0 without data).</summary>
    public static IntPtr InitRoundData(IntPtr handle, int version, int frameCount, byte[]? data, int size, int isRoundEnd)
    {
        CheckSize(data, size);
        var entry = (delegate* unmanaged<IntPtr, int, int, byte*, int, int, IntPtr>)GamelibExports.Get(3, "InitRoundData");
        fixed (byte* bytes = data) return entry(handle, version, frameCount, bytes, size, isRoundEnd);
    }

    public static void ConcatRoundData(IntPtr handle, int version, int frameCount, byte[]? data, int size, int isRoundEnd)
    {
        CheckSize(data, size);
        var entry = (delegate* unmanaged<IntPtr, int, int, byte*, int, int, void>)GamelibExports.Get(4, "ConcatRoundData");
        fixed (byte* bytes = data) entry(handle, version, frameCount, bytes, size, isRoundEnd);
    }

    public static void ReleaseRoundData(IntPtr handle) => ((delegate* unmanaged<IntPtr, void>)GamelibExports.Get(5, "ReleaseRoundData"))(handle);

    public static int Update(IntPtr handle) => ((delegate* unmanaged<IntPtr, int>)GamelibExports.Get(6, "Update"))(handle);

    public static IntPtr GetPlayerDataPtr(IntPtr handle) => ((delegate* unmanaged<IntPtr, IntPtr>)GamelibExports.Get(7, "GetPlayerDataPtr"))(handle);

    public static IntPtr GetBallDataPtr(IntPtr handle) => ((delegate* unmanaged<IntPtr, IntPtr>)GamelibExports.Get(8, "GetBallDataPtr"))(handle);

    public static IntPtr GetPlayerTypePtr(IntPtr handle) => ((delegate* unmanaged<IntPtr, IntPtr>)GamelibExports.Get(9, "GetPlayerTypePtr"))(handle);

    // The library reads exactly size bytes from the array, so a size past its end would read foreign memory.
    static void CheckSize(byte[]? data, int size)
    {
        int available = data?.Length ?? 0;
        if (size < 0 || size > available)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"round data size must lie between 0 and the {available} bytes given");
    }
}
