namespace Engine.Raylib;

/// <summary>The fragment stage of <see cref="Engine.Shader.LinearDepthName"/>: linear depth packed into 8-bit channels.</summary>
internal static class LinearDepthSource
{
    // Read back with dot(rgba, vec4(1.0, 1.0 / 255.0, 1.0 / 65025.0, 1.0 / 16581375.0)).
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        uniform mat4 _View;
        uniform vec4 _DepthRange;
        out vec4 finalColor;
        void main()
        {
            float z = (_View * vec4(fragPosition, 1.0)).z;
            float d = clamp((z - _DepthRange.x) / max(_DepthRange.y - _DepthRange.x, 1e-6), 0.0, 0.999999);
            vec4 bits = fract(d * vec4(1.0, 255.0, 65025.0, 16581375.0));
            bits -= bits.yzww * vec4(1.0 / 255.0, 1.0 / 255.0, 1.0 / 255.0, 0.0);
            finalColor = bits;
        }
        """;
}
