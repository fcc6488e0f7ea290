namespace TinyTrials.Engine.Raylib;

/// <summary>
/// GLSL 330 of the one lit shader: directional lights and ambient (lit at the corners), exp² fog
/// and the clipping plane at each pixel, a sideways bend; the texture is only read when there is one.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxLights = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform float bendAmountX;
        uniform int lightCount;
        uniform vec3 lightDirs[4];
        uniform vec3 lightColors[4];
        uniform vec3 ambient;
        out vec3 fragPos;
        out vec3 fragLight;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            // directional light over a flat face is the same at every pixel: lit once a corner
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragLight = ambient;
            for (int i = 0; i < lightCount; i++)
            {
                fragLight += lightColors[i] * max(dot(n, -lightDirs[i]), 0.0);
            }
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            vec4 view = matView * world;
            // the world curves away sideways, more with the square of the distance ahead
            view.x += bendAmountX * view.z * view.z;
            gl_Position = matProjection * view;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragLight;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform int textured;
        uniform vec4 colDiffuse;
        uniform vec2 texOffset;
        uniform vec2 texScale;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform int clipEnabled;
        uniform vec3 planePos;
        uniform vec3 planeNormal;
        out vec4 finalColor;
        void main()
        {
            if (clipEnabled == 1 && dot(fragPos - planePos, planeNormal) > 0.0) discard;
            vec4 base = colDiffuse * fragColor;
            if (textured == 1)
            {
                // texture rows run top down, texture coordinates bottom up
                vec2 uv = fragTexCoord * texScale + texOffset;
                base *= texture(texture0, vec2(uv.x, 1.0 - uv.y));
            }
            float d = length(viewPos - fragPos) * fogDensity;
            float keep = clamp(exp(-d * d), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, base.rgb * fragLight, keep), base.a);
        }
        """;
}
