namespace TinyTrials.Engine.Raylib;

/// <summary>
/// GLSL 330 of the lit shader: directional lights and ambient (lit at the corners), exp² fog at
/// each pixel, a sideways bend; the texture is only read when there is one. Drawn in software every
/// instruction of the pixel stage is paid at every pixel and every value handed to it is stored
/// for every triangle and worked out again at every pixel, so both are kept short, and the clipping
/// plane's discard (which keeps hidden pixels from being skipped before they are shaded) lives in
/// a variant of its own, for the few surfaces that are clipped.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Must equal the literal 4 that sizes lightDirs and lightColors in Fragment, as LitShader
    /// uploads this many entries.
    /// </summary>
    public const int MaxLights = 4;

    private const string Version = "#version 330\n";
    private const string ClippedDefine = "#define CLIPPED\n";

    /// <summary>The vertex stage of both variants.</summary>
    public const string Vertex = Version + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform float bendAmountX;
        uniform int lightCount;
        uniform vec3 lightDirs[4];
        uniform vec3 lightColors[4];
        uniform vec3 ambient;
        uniform vec3 viewPos;
        out vec3 fragToEye;
        out vec4 fragShade;
        out vec2 fragTexCoord;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            // linear across a face, so its length at a pixel is the exact distance to the eye
            fragToEye = viewPos - world.xyz;
            // directional light over a flat face is the same at every pixel: lit once a corner
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 light = ambient;
            for (int i = 0; i < lightCount; i++)
            {
                light += lightColors[i] * max(dot(n, -lightDirs[i]), 0.0);
            }
            // a face is one colour, so its lit colour is the colour times the light it is lit by
            vec4 surface = colDiffuse * vertexColor;
            fragShade = vec4(surface.rgb * light, surface.a);
            fragTexCoord = vertexTexCoord;
            vec4 view = matView * world;
            // the world curves away sideways, more with the square of the distance ahead
            view.x += bendAmountX * view.z * view.z;
            gl_Position = matProjection * view;
        }
        """;

    /// <summary>The pixel stage of surfaces that are not clipped.</summary>
    public const string Fragment = Version + FragmentBody;

    /// <summary>The pixel stage of clipped surfaces: everything on the plane's far side is left out.</summary>
    public const string ClippedFragment = Version + ClippedDefine + FragmentBody;

    private const string FragmentBody = """
        in vec3 fragToEye;
        in vec4 fragShade;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform int textured;
        uniform vec2 texOffset;
        uniform vec2 texScale;
        uniform vec3 fogColor;
        // exp(-(distance * density)²) taken as exp2(distance² * fogFalloff)
        uniform float fogFalloff;
        #ifdef CLIPPED
        uniform vec3 viewPos;
        uniform vec3 planePos;
        uniform vec3 planeNormal;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef CLIPPED
            if (dot(viewPos - fragToEye - planePos, planeNormal) > 0.0) discard;
        #endif
            vec4 base = fragShade;
            if (textured == 1)
            {
                // texture rows run top down, texture coordinates bottom up
                vec2 uv = fragTexCoord * texScale + texOffset;
                base *= texture(texture0, vec2(uv.x, 1.0 - uv.y));
            }
            float keep = exp2(dot(fragToEye, fragToEye) * fogFalloff);
            finalColor = vec4(mix(fogColor, base.rgb, keep), base.a);
        }
        """;
}
