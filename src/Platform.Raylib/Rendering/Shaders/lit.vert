#version 330

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
// The bake: the light of six still lights (tangent and second texture coordinates) and the openness (colour).
in vec4 vertexTangent;
in vec2 vertexTexCoord2;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec2 tiling;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 bakedFirst;
out vec2 bakedMore;
out float openness;

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragTexCoord = vertexTexCoord * tiling;
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    bakedFirst = vertexTangent;
    bakedMore = vertexTexCoord2;
    openness = vertexColor.r;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
