/*
 * gamelib: the match library for rounds of the older data versions.
 *
 * Ten entry points; every one takes the instance handle first (except CreateGameLib).
 *
 * Round data of this library: a sequence of frame records, each 53 little-endian float32 values
 * (212 bytes): the ball position x, y, z, then for player slot 0 to 9: rendered flag (non-zero: drawn),
 * root position x, y, z in metres and facing (turn about y) in degrees. A trailing partial record is
 * ignored. "InitRoundData" starts a round with its records; "ConcatRoundData" appends more.
 *
 * Inversion code (as "SetInvert" receives it): bit 0 swaps the teams (slot p shows at p + 5 or p - 5),
 * bit 1 turns the court half (x and z negated, facing turned by 180 degrees). Codes above 3 change nothing.
 *
 * Output buffer (613 floats): 0..2 ball; 3..12 rendered flag per slot; 13 + 60 p + 3 j + c joint j of slot p.
 * Joints are the root plus a fixed offset per joint (metres) turned with the facing; joint 0 is the root.
 * Matrix buffer (2720 floats): slot p, bone b at 272 p + 16 b, column by column; every bone of a slot is
 * the translation-rotation matrix of the root and the facing.
 *
 * "Update" codes: 0 no round, 1 a new frame is in the buffers, 2 the round has just ended (once),
 * 3 ended earlier, 4 waiting for more data. Once the caller has said that no more data will come, the
 * round ends after the last record held, even when that is short of the frames announced.
 */
#include <math.h>
#include <stdint.h>
#include <stdlib.h>
#include <string.h>

#if defined(_WIN32)
#define GAMELIB_API __declspec(dllexport)
#else
#define GAMELIB_API __attribute__((visibility("default")))
#endif

#define PLAYER_COUNT 10
#define JOINT_COUNT 20
#define BONE_COUNT 17
#define OUTPUT_SIZE 613
#define MATRIX_SIZE 2720
#define RECORD_FLOATS 53
#define RECORD_BYTES (RECORD_FLOATS * 4)

enum { EV_NOT_SET = 0, EV_OK = 1, EV_END_ROUND = 2, EV_ENDED = 3, EV_WAITING = 4 };

typedef struct GameLib {
    int invert;
    int has_round;
    int ended;
    int round_end;
    int frame_count_sum;
    int index;
    float *frames;
    int frames_held;
    float output[OUTPUT_SIZE];
    float matrices[MATRIX_SIZE];
    float ball[3];
    int player_type[PLAYER_COUNT];
} GameLib;

static const float joint_offset[JOINT_COUNT][3] = {
    {0.f, 0.f, 0.f}, {0.f, 0.25f, -0.05f}, {0.f, 0.45f, 0.f}, {0.f, 0.75f, 0.f},
    {-0.18f, 0.55f, 0.f}, {-0.3f, 0.3f, 0.f}, {-0.35f, 0.05f, 0.f}, {-0.36f, -0.02f, 0.f},
    {0.18f, 0.55f, 0.f}, {0.3f, 0.3f, 0.f}, {0.35f, 0.05f, 0.f}, {0.36f, -0.02f, 0.f},
    {-0.09f, -0.05f, 0.f}, {-0.09f, -0.5f, 0.f}, {-0.09f, -0.9f, 0.f}, {-0.09f, -0.95f, 0.12f},
    {0.09f, -0.05f, 0.f}, {0.09f, -0.5f, 0.f}, {0.09f, -0.9f, 0.f}, {0.09f, -0.95f, 0.12f},
};

static float read_float(const uint8_t *p) {
    uint32_t u = (uint32_t)p[0] | ((uint32_t)p[1] << 8) | ((uint32_t)p[2] << 16) | ((uint32_t)p[3] << 24);
    float f;
    memcpy(&f, &u, sizeof f);
    return f;
}

static int append_records(GameLib *lib, const uint8_t *bytes, int size) {
    if (bytes == NULL || size <= 0) return 1;
    int records = size / RECORD_BYTES;
    if (records == 0) return 1;
    float *grown = (float *)realloc(lib->frames, (size_t)(lib->frames_held + records) * RECORD_FLOATS * sizeof(float));
    if (grown == NULL) return 0;
    lib->frames = grown;
    for (int r = 0; r < records; r++)
        for (int k = 0; k < RECORD_FLOATS; k++)
            lib->frames[(size_t)(lib->frames_held + r) * RECORD_FLOATS + k] = read_float(bytes + (size_t)r * RECORD_BYTES + 4 * k);
    lib->frames_held += records;
    return 1;
}

static void show_frame(GameLib *lib, int frame) {
    const float *rec = lib->frames + (size_t)frame * RECORD_FLOATS;
    int swap_teams = lib->invert >= 0 && lib->invert <= 3 && (lib->invert & 1);
    int turn_court = lib->invert >= 0 && lib->invert <= 3 && (lib->invert & 2);
    float side = turn_court ? -1.f : 1.f;
    lib->output[0] = side * rec[0];
    lib->output[1] = rec[1];
    lib->output[2] = side * rec[2];
    memcpy(lib->ball, lib->output, sizeof lib->ball);
    for (int src = 0; src < PLAYER_COUNT; src++) {
        const float *pl = rec + 3 + 5 * src;
        int p = swap_teams ? (src < 5 ? src + 5 : src - 5) : src;
        float rx = side * pl[1], ry = pl[2], rz = side * pl[3];
        float yaw = (pl[4] + (turn_court ? 180.f : 0.f)) * 3.14159265f / 180.f;
        float c = cosf(yaw), s = sinf(yaw);
        lib->output[3 + p] = pl[0] != 0.f ? 1.f : 0.f;
        lib->player_type[p] = src;
        for (int j = 0; j < JOINT_COUNT; j++) {
            const float *o = joint_offset[j];
            float *dst = lib->output + 13 + 60 * p + 3 * j;
            dst[0] = rx + c * o[0] + s * o[2];
            dst[1] = ry + o[1];
            dst[2] = rz - s * o[0] + c * o[2];
        }
        for (int b = 0; b < BONE_COUNT; b++) {
            float *m = lib->matrices + 272 * p + 16 * b;
            /* Column by column: x axis, y axis, z axis, translation. */
            m[0] = c;   m[1] = 0.f; m[2] = -s;  m[3] = 0.f;
            m[4] = 0.f; m[5] = 1.f; m[6] = 0.f; m[7] = 0.f;
            m[8] = s;   m[9] = 0.f; m[10] = c;  m[11] = 0.f;
            m[12] = rx; m[13] = ry; m[14] = rz; m[15] = 1.f;
        }
    }
}

GAMELIB_API void *CreateGameLib(void) {
    return calloc(1, sizeof(GameLib));
}

GAMELIB_API void DisposeGameLib(void *handle) {
    GameLib *lib = (GameLib *)handle;
    if (lib == NULL) return;
    free(lib->frames);
    free(lib);
}

GAMELIB_API void SetInvert(void *handle, int invert) {
    GameLib *lib = (GameLib *)handle;
    if (lib != NULL) lib->invert = invert;
}

GAMELIB_API float *InitRoundData(void *handle, int version, int frameCount, const uint8_t *bytes, int size, int isRoundEnd) {
    GameLib *lib = (GameLib *)handle;
    (void)version;
    if (lib == NULL) return NULL;
    free(lib->frames);
    lib->frames = NULL;
    lib->frames_held = 0;
    lib->index = 0;
    lib->ended = 0;
    lib->has_round = 1;
    lib->frame_count_sum = frameCount;
    lib->round_end = isRoundEnd != 0;
    memset(lib->output, 0, sizeof lib->output);
    memset(lib->matrices, 0, sizeof lib->matrices);
    if (!append_records(lib, bytes, size)) lib->has_round = 0;
    return lib->output;
}

GAMELIB_API void ConcatRoundData(void *handle, int version, int frameCount, const uint8_t *bytes, int size, int isRoundEnd) {
    GameLib *lib = (GameLib *)handle;
    (void)version;
    if (lib == NULL || !lib->has_round) return;
    if (!append_records(lib, bytes, size)) return;
    lib->frame_count_sum += frameCount;
    lib->round_end = isRoundEnd != 0;
}

GAMELIB_API void ReleaseRoundData(void *handle) {
    GameLib *lib = (GameLib *)handle;
    if (lib == NULL) return;
    free(lib->frames);
    lib->frames = NULL;
    lib->frames_held = 0;
    lib->has_round = 0;
}

GAMELIB_API int Update(void *handle) {
    GameLib *lib = (GameLib *)handle;
    if (lib == NULL || !lib->has_round) return EV_NOT_SET;
    if (lib->ended) return EV_ENDED;
    int last = lib->frame_count_sum < lib->frames_held ? lib->frame_count_sum : lib->frames_held;
    if (lib->index < last) {
        show_frame(lib, lib->index++);
        return EV_OK;
    }
    if (lib->round_end) {
        lib->ended = 1;
        return EV_END_ROUND;
    }
    return EV_WAITING;
}

GAMELIB_API float *GetPlayerDataPtr(void *handle) {
    GameLib *lib = (GameLib *)handle;
    return lib == NULL ? NULL : lib->matrices;
}

GAMELIB_API float *GetBallDataPtr(void *handle) {
    GameLib *lib = (GameLib *)handle;
    return lib == NULL ? NULL : lib->ball;
}

GAMELIB_API int *GetPlayerTypePtr(void *handle) {
    GameLib *lib = (GameLib *)handle;
    return lib == NULL ? NULL : lib->player_type;
}
