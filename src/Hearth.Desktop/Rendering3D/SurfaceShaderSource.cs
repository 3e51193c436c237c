namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// GLSL 330 of the surface shader. Lighting runs per vertex in the engine's world space: a wrapped
/// Lambert term for the sun, so faces turned away still read, over a sky-to-ground ambient that
/// keeps pastel colours soft. Both depend on the normal alone, so a flat face (the low-poly house)
/// is lit exactly as per pixel, and a smooth one barely differs, at a fraction of the cost per pixel
/// on a software GPU. Fog follows the distance, which does not interpolate, so it stays per pixel.
/// The attribute and matrix names are the ones the window library fills in for every mesh it draws.
/// </summary>
internal static class SurfaceShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform float lighting;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform float wrap;

        out vec3 worldPosition;
        out vec3 light;
        out vec2 texCoord;
        out vec4 vertexTint;

        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            float diffuse = max((dot(n, towardsSun) + wrap) / (1.0 + wrap), 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            light = mix(vec3(1.0), ambient + sunColor * diffuse, lighting);
            texCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            vertexTint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 light;
        in vec2 texCoord;
        in vec4 vertexTint;

        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 emission;
        uniform float opaque;
        uniform vec3 cameraPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, texCoord) * tint * vertexTint;
            vec3 rgb = base.rgb * light + emission;
            if (fogColor.a > 0.0)
            {
                float d = distance(worldPosition, cameraPosition);
                float f = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
                rgb = mix(rgb, fogColor.rgb, f * fogColor.a);
            }

            finalColor = vec4(rgb, mix(base.a, 1.0, opaque));
        }
        """;
}
